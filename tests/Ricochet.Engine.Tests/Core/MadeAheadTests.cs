using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Tests.Animation;
using Ricochet.Engine.Tests.Physics;

namespace Ricochet.Engine.Tests.Core;

/// <summary>
/// Template instances built ahead are handed out as if made at that moment: the same ids and creation order,
/// the same wake order, the same physics; and handing one out (with its body, its circle and its frame) puts
/// nothing new on the heap.
/// </summary>
public sealed class MadeAheadTests
{
    /// <summary>A falling ball with a child, and a component that logs its wake without allocating when it does not log.</summary>
    private static ObjectTemplate Ball(List<string>? log = null) => new("Ball", obj =>
    {
        obj.AddComponent(new Rigidbody2D { Mass = 2f });
        obj.AddComponent(new CircleCollider2D { Radius = 0.3f, Bounciness = 0.5f });
        obj.AddComponent(new Quiet { Log = log });
        var child = new SceneObject("Spark");
        child.Transform.SetParent(obj.Transform, false);
        child.AddComponent(new Quiet { Log = log, Label = "spark" });
    });

    internal sealed class Quiet : Component
    {
        public List<string>? Log;
        public string Label = "ball";

        protected internal override void Awake() => Log?.Add(Label + ".Awake");
        protected internal override void OnEnable() => Log?.Add(Label + ".OnEnable");
        protected internal override void Start() => Log?.Add(Label + ".Start");
    }

    /// <summary>The ground, a ball made before the spawn, the spawned ball, and one made after; what a replay would see.</summary>
    private static (List<string> Log, List<string> Seen) Play(bool ahead)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var ball = Ball(log);
        PhysicsTestKit.Box("ground", new Vector2(0f, -2f), new Vector2(10f, 1f));
        if (ahead) ball.Prepare();
        Assert.Empty(log);
        var before = new SceneObject("before");
        var spawned = ball.Instantiate(new Vector3(0.1f, 1f, 0f), new Vector3(0f, 0f, 30f));
        var after = new SceneObject("after");
        host.RunFrames(90);
        var seen = new List<string>
        {
            $"ids {before.Id} {spawned.Id} {spawned.Transform.GetChild(0).SceneObject.Id} {after.Id}",
            $"pose {spawned.Transform.Position.X:R} {spawned.Transform.Position.Y:R} {spawned.Transform.EulerAngles.Z:R}",
            $"digest {host.Context.Physics.StateDigest()}",
        };
        return (log, seen);
    }

    [Fact]
    public void An_instance_built_ahead_is_handed_out_as_a_fresh_one_would_be_made()
    {
        var fresh = Play(ahead: false);
        var ahead = Play(ahead: true);

        Assert.Equal(fresh.Seen, ahead.Seen);
        Assert.Equal(fresh.Log, ahead.Log);
        Assert.Equal(["ball.Awake", "ball.OnEnable", "spark.Awake", "spark.OnEnable", "ball.Start", "spark.Start"], ahead.Log);
    }

    [Fact]
    public void Until_it_is_handed_out_an_instance_built_ahead_is_nowhere_in_the_scene()
    {
        var host = new HeadlessHost();
        var ball = Ball();
        int objects = host.Context.Objects.ObjectCount;
        ball.Prepare(2);
        host.RunFrames(3);

        Assert.Equal(2, ball.PreparedCount);
        Assert.Equal(objects, host.Context.Objects.ObjectCount);
        Assert.Null(SceneObject.Find("Ball(Clone)"));
        Assert.Equal(0, host.Context.Physics.BodyCount);
    }

    [Fact]
    public void Once_those_built_ahead_run_out_instances_are_built_fresh_and_a_scene_switch_drops_the_rest()
    {
        var host = new HeadlessHost();
        host.Context.Scenes.Register("next", () => { });
        var ball = Ball();
        ball.Prepare();
        var first = ball.Instantiate();
        var second = ball.Instantiate();
        host.Step();
        Assert.NotSame(first, second);
        Assert.Equal(2, host.Context.Physics.BodyCount);
        Assert.Equal(0, ball.PreparedCount);

        ball.Prepare(3);
        host.LoadScene("next");
        Assert.Equal(0, ball.PreparedCount);
    }

    [Fact]
    public void Handing_out_an_instance_built_ahead_and_its_first_frame_allocate_nothing_of_ours()
    {
        var host = new HeadlessHost();
        var ball = Ball();
        // One fresh ball first, so the lists of the registry and the world have their room, as a level's start gives them.
        ball.Instantiate(new Vector3(0f, 5f, 0f), Vector3.Zero).Destroy();
        host.RunFrames(3);
        ball.Prepare();

        var physics = host.Context.Physics;
        long ours = SteadyAllocation.Once(() =>
        {
            ball.Instantiate(new Vector3(0f, 5f, 0f), Vector3.Zero);
            host.Step();
        }, physics);

        Assert.Equal(0, ours);
        Assert.Equal(1, physics.BodyCount);
    }

    /// <summary>
    /// Spawns prepared early in a scene's build, then the rest of the scene, which fills the registry's lists to
    /// the brim: handing the spawns out must not double a list of hundreds in the middle of play.
    /// </summary>
    [Fact]
    public void Instances_built_ahead_find_room_in_the_lists_after_the_rest_of_the_scene_is_built()
    {
        var host = new HeadlessHost();
        var ball = Ball();
        // A fresh ball first gives the world its room, so what is left to grow is the registry's.
        ball.Instantiate(new Vector3(0f, 5f, 0f), Vector3.Zero).Destroy();
        host.RunFrames(3);
        using (host.Context.Objects.BeginConstruction())
        {
            ball.Prepare(4);
            for (int i = 0; i < 256; i++) new SceneObject("filler").AddComponent(new Quiet());
        }
        host.RunFrames(3);

        var physics = host.Context.Physics;
        long ours = SteadyAllocation.Once(() =>
        {
            for (int i = 0; i < 4; i++) ball.Instantiate(new Vector3(i, 5f, 0f), Vector3.Zero);
            host.Step();
        }, physics);

        Assert.Equal(0, ours);
        Assert.Equal(4, physics.BodyCount);
    }

    /// <summary>A capsule: two round ends and a box, each a fixture.</summary>
    private static ObjectTemplate Pill() => new("Pill", obj =>
    {
        obj.AddComponent(new Rigidbody2D());
        obj.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.3f, 0.9f) });
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_instances_built_ahead_joining_at_once_find_the_broad_phase_grown_for_them(bool capsules)
    {
        var host = new HeadlessHost();
        host.Context.Scenes.Register("next", () => { });
        var ball = capsules ? Pill() : Ball();
        // Twenty fresh balls give the registry's lists their room; the scene switch then starts a new physics
        // world, whose broad phase has never held more than a few shapes and would grow as the twenty join.
        for (int i = 0; i < 20; i++) ball.Instantiate(new Vector3(i, 5f, 0f), Vector3.Zero);
        host.RunFrames(3);
        host.LoadScene("next");
        host.RunFrames(2);
        ball.Prepare(20);
        host.Step();

        var physics = host.Context.Physics;
        long ours = SteadyAllocation.Once(() =>
        {
            for (int i = 0; i < 20; i++) ball.Instantiate(new Vector3(i, 5f, 0f), Vector3.Zero);
            host.Step();
        }, physics);

        Assert.Equal(0, ours);
        Assert.Equal(20, physics.BodyCount);
    }

    /// <summary>A blast zone: a trigger circle with no body, as a bomb leaves behind, that counts what it meets.</summary>
    private static ObjectTemplate Blast() => new("Blast", obj =>
    {
        obj.AddComponent(new CircleCollider2D { Radius = 2f, IsTrigger = true });
        obj.AddComponent(new Entries());
    });

    internal sealed class Entries : Component
    {
        public int Count;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Count++;
    }

    /// <summary>
    /// A blast built ahead and set down among boxes without bodies, with the world's list of bodies full to the
    /// brim: it gets a static body of its own, the engine's own overlap test meets shapes it has never tested, and
    /// sixteen entries are told at once, yet the step allocates nothing of ours.
    /// </summary>
    [Fact]
    public void A_blast_built_ahead_meeting_bodiless_boxes_allocates_nothing_of_ours()
    {
        var host = new HeadlessHost();
        var blast = Blast();
        void Boxes(int from, int to)
        {
            for (int i = from; i < to; i++) PhysicsTestKit.Box("box", new Vector2(i % 4 - 1.5f, i / 4 - 1.5f), new Vector2(0.5f, 0.5f));
        }
        // A fresh blast among twelve boxes first, as a level's earlier blasts warm the contact bookkeeping; then
        // four boxes more make sixteen bodies, a list's room exactly.
        Boxes(0, 12);
        blast.Instantiate(Vector3.Zero, Vector3.Zero).Destroy();
        host.RunFrames(3);
        Boxes(12, 16);
        host.RunFrames(2);
        blast.Prepare();
        host.Step();

        var physics = host.Context.Physics;
        SceneObject zone = null!;
        long ours = SteadyAllocation.Once(() =>
        {
            zone = blast.Instantiate(Vector3.Zero, Vector3.Zero);
            host.Step();
        }, physics);

        Assert.Equal(0, ours);
        Assert.Equal(16, zone.GetComponent<Entries>()!.Count);
    }

    [Fact]
    public void A_delayed_call_allocates_nothing_once_the_scheduler_is_warm()
    {
        var host = new HeadlessHost();
        var ticks = new SceneObject("t").AddComponent<Ticker>();
        host.Step();
        ticks.Invoke(nameof(Ticker.Tick), 0f);
        ticks.SceneObject.Destroy(1f);
        host.RunFrames(2);

        long bytes = SteadyAllocation.Once(() =>
        {
            ticks.Invoke(nameof(Ticker.Tick), 0f);
            host.Step();
        });
        Assert.Equal(0, bytes);
        Assert.Equal(2, ticks.Count);
    }

    internal sealed class Ticker : Component
    {
        public int Count;

        public void Tick() => Count++;
    }

    /// <summary>
    /// A ragdoll woken early in a scene's build, then the rest of the scene, which fills the registry's and the
    /// world's lists to the brim: the switch registers its parts built ahead in room kept for them.
    /// </summary>
    [Fact]
    public void A_ragdoll_switch_finds_room_for_its_parts_after_the_rest_of_the_scene_is_built()
    {
        var host = new HeadlessHost();
        PhysicsTestKit.Box("ground", new Vector2(0f, -2f), new Vector2(40f, 1f));
        // A first figure falls first, as a level's first kill warms what a switch goes through.
        var first = TestSkeletons.Spawn(-10f).SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
        host.Step();
        first.Apply();
        host.RunFrames(3);
        Ragdoll2D ragdoll;
        using (host.Context.Objects.BeginConstruction())
        {
            var anim = TestSkeletons.Spawn();
            ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
            for (int i = 0; i < 256; i++) new SceneObject("filler").AddComponent(new Quiet());
            for (int i = 0; i < 30; i++) PhysicsTestKit.Box("post", new Vector2(i, 10f), new Vector2(0.2f, 0.2f));
        }
        host.RunFrames(3);

        var physics = host.Context.Physics;
        long ours = SteadyAllocation.Once(() =>
        {
            ragdoll.Apply();
            host.Step();
        }, physics);

        Assert.True(ragdoll.IsActive);
        Assert.Equal(0, ours);
    }

    /// <summary>
    /// Parts built when the ragdoll wakes, or made at the switch (the owner renamed in between, so those built
    /// ahead no longer fit): the figure falls alike, bit for bit.
    /// </summary>
    [Fact]
    public void A_ragdoll_falls_alike_from_parts_built_ahead_and_from_parts_made_at_the_switch()
    {
        string Fall(bool renamed)
        {
            var host = new HeadlessHost();
            PhysicsTestKit.Box("ground", new Vector2(0f, -2f), new Vector2(40f, 1f));
            var anim = TestSkeletons.Spawn();
            var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
            host.Step();
            if (renamed) anim.SceneObject.Name = "renamed";
            ragdoll.Apply();
            ragdoll.RootRigidbody!.Velocity = new Vector2(3f, 2f);
            host.RunFrames(120);
            return $"{host.Context.Physics.StateDigest()} {anim.GetBoneWorldPosition("arm")}";
        }

        Assert.Equal(Fall(renamed: true), Fall(renamed: false));
    }
}
