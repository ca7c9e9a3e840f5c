/*
 * Runs real levels through the host and measures bodies over many frames, where the other prop
 * tests use a bare CombatWorld. Level() builds the room and adds a test's own objects, BodyOf()
 * finds one by its tag, and SecondsToRest() steps the level until a body has settled. Limits are
 * given with some slack, since the numbers come out of the physics simulation.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Headless;
using Ricochet.Game.Props;
using Xunit;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Props;

/// <summary>
/// Props land dead and come to rest on the level's geometry, projectiles still rebound at full speed, the dead
/// land on platforms, every contact of a step is handled, and a body loses nothing when its support goes.
/// The floor's top is at y = -4.6.
/// </summary>
public sealed class SettlingTests
{
    /// <summary>
    /// Objects are placed by their centre, so a test adds the half height or radius: a one-unit box
    /// standing on the floor goes to FloorTop + 0.5.
    /// </summary>
    private const float FloorTop = -4.6f;

    /// <summary>A walled level with a hostage in the far corner, so nothing a test does decides it (and freezes it).</summary>
    private static LevelRun Level(params string[] objects) =>
        Start(Map([Spot(-9f, 5f), Shurikens(1), Box(), Obj(HostageTemplate.Name, 8.6f, FloorTop), .. objects]));

    /// <summary>
    /// Takes a single object with the tag, so a test should place just one of that kind when it
    /// uses this.
    /// </summary>
    private static Rigidbody2D BodyOf(string tag) => SceneObject.FindWithTag(tag)!.GetComponent<Rigidbody2D>()!;

    /// <summary>Seconds until the body has stayed slower than 0.05 units/s for half a second (game time).</summary>
    private static float SecondsToRest(LevelRun run, Rigidbody2D body, float limit)
    {
        // Counts slow frames in a row; one faster frame starts the count again, so the top of a
        // bounce does not pass for rest.
        int still = 0;
        for (int frame = 1; frame <= limit * 60f; frame++)
        {
            run.Host.Step();
            still = body.Velocity.Length() < 0.05f ? still + 1 : 0;
            // The time includes the 30 slow frames, so a result of 3 seconds means the body was
            // slow from about 2.5 on.
            if (still == 30) return frame / 60f;
        }
        // Infinity makes each "less than" check on the result fail, with no separate case for a
        // body that keeps moving.
        return float.PositiveInfinity;
    }

    [Theory]
    [InlineData(PropTemplates.WoodenBox, GameTags.WoodenBox)]
    [InlineData(PropTemplates.MetalBox, GameTags.MetalBox)]
    [InlineData(PropTemplates.WoodenBar, GameTags.WoodenBar)]
    [InlineData(PropTemplates.MetalBall, GameTags.MetalBall)]
    [InlineData(HazardTemplates.SpikeWheel, GameTags.SpikeWheel)]
    public void A_dropped_prop_lands_with_little_bounce_and_comes_to_rest(string template, string tag)
    {
        var run = Level(Obj(template, 0f, 0f));
        var body = BodyOf(tag);
        var heights = new List<float>();
        float rest = SecondsToRest(run, body, 4f);
        Assert.True(rest < 3f, $"{template} still moving after 3 s");
        float restY = body.Position.Y;

        // Dropped again from where it lies, it hops no higher than a fifth of a unit after it first lands.
        body.Position = new Vector2(0f, restY + 4f);
        bool landed = false;
        for (int frame = 0; frame < 120; frame++)
        {
            run.Host.Step();
            // Once set, the flag stays set. Heights count only from the first landing on, or the
            // four-unit fall itself would be taken for the highest hop.
            landed |= body.Position.Y < restY + 0.05f;
            if (landed) heights.Add(body.Position.Y - restY);
        }
        Assert.True(landed);
        Assert.InRange(heights.Max(), 0f, 0.2f);
    }

    [Fact]
    public void A_shoved_metal_box_slides_a_little_and_stops()
    {
        var run = Level(Obj(PropTemplates.MetalBox, 0f, FloorTop + 0.5f));
        var body = BodyOf(GameTags.MetalBox);
        // A few frames on the floor first, so the push meets a box already in contact and friction
        // acts from the start.
        run.Host.RunFrames(10);
        body.Velocity = new Vector2(5f, 0f);

        // The half second of stillness is part of the 2.5, which leaves about two seconds for the
        // slide itself.
        Assert.True(SecondsToRest(run, body, 4f) < 2.5f);
        Assert.InRange(body.Position.X, 0.5f, 4f);
    }

    [Theory]
    [InlineData(PropTemplates.MetalBall, GameTags.MetalBall, 0.4f)]
    [InlineData(HazardTemplates.SpikeWheel, GameTags.SpikeWheel, 0.55f)]
    public void A_pushed_ball_turns_as_it_rolls_and_comes_to_rest(string template, string tag, float radius)
    {
        var run = Level(Obj(template, 0f, FloorTop + radius));
        var body = BodyOf(tag);
        run.Host.RunFrames(10);
        body.Velocity = new Vector2(4f, 0f);
        run.Host.RunFrames(30);

        // Past its first skid it rolls, not slides: it turns by its travel over its radius (clockwise going right).
        float x = body.Position.X, angle = body.Rotation;
        run.Host.RunFrames(10);
        float travel = body.Position.X - x, turned = body.Rotation - angle;
        // Without this a ball that stood still would pass: with no travel the range below shrinks
        // to zero, and no turning fits it.
        Assert.True(travel > 0.1f, $"travelled {travel:F2}, turned {turned:F1}");
        // For example, radius 0.4 and travel 0.5 give 1.25 radians or 71.6 degrees, so the turn
        // must lie between -75.2 and -68.0. Going right is negative, which is why the larger
        // factor makes the lower bound.
        Assert.InRange(turned, -travel / radius * (180f / MathF.PI) * 1.05f, -travel / radius * (180f / MathF.PI) * 0.95f);
        Assert.True(SecondsToRest(run, body, 5f) < 4f, $"{template} still rolling after 4 s: {body.Velocity} {body.AngularVelocity} at {body.Position}");
    }

    [Theory]
    [InlineData(ProjectileTemplates.Shuriken, "Ground", 0f)]
    [InlineData(ProjectileTemplates.SuperShuriken, "Ground", 0f)]
    [InlineData(ProjectileTemplates.SuperShuriken, "BounceItem", 2f)]
    [InlineData(ProjectileTemplates.Dynamite, "Ground", 0f)]
    [InlineData(ProjectileTemplates.Dynamite, "Wall", 0f)]
    public void A_projectile_leaves_the_level_geometry_with_its_speed(string template, string surface, float platformY)
    {
        bool wall = surface == "Wall";
        var run = surface == "BounceItem" ? Level(Obj(surface, 0f, platformY, 6f, 0.3f)) : Level();
        // Against the wall the projectile starts at x = 6 and flies right and slightly up;
        // otherwise it starts two units above platformY and flies right and down.
        var obj = GameTemplates.Registry.Get(template).Instantiate(new Vector3(wall ? 6f : -1.5f, wall ? 0f : platformY + 2f, 0f), Vector3.Zero);
        var direction = wall ? new Vector2(1f, 0.3f) : new Vector2(1f, -1.2f);
        // The three conditional calls let one test launch whichever projectile component the
        // template carries.
        obj.GetComponent<PlayerShuriken>()?.fly(direction);
        obj.GetComponent<PlayerSuperShuriken>()?.fly(direction);
        obj.GetComponent<PlayerDynamite>()?.fly(direction);
        var body = obj.GetComponent<Rigidbody2D>()!;
        var before = body.Velocity;
        for (int frame = 0; frame < 120; frame++)
        {
            var now = body.Velocity;
            // The flight starts to the right or downwards, so this sign can change only by a
            // rebound.
            bool turned = wall ? now.X < 0f : now.Y > 0f;
            if (turned)
            {
                // Full speed back along the normal, the tangent kept (no friction), gravity's few frames aside.
                Assert.InRange(now.Length() / before.Length(), 0.97f, 1.03f);
                Assert.InRange(wall ? now.Y - before.Y : now.X - before.X, -0.2f, 0.2f);
                return;
            }
            // Saved just before the step, so when the turn shows up this is still the velocity of
            // the frame before the hit.
            before = now;
            run.Host.Step();
        }
        Assert.Fail($"{template} never came back off the {surface}: at {body.Position}, {body.Velocity}, destroyed {obj.IsDestroyed}");
    }

    [Fact]
    public void A_dead_enemy_and_a_broken_box_on_a_platform_stay_on_it()
    {
        // The platform's centre is at -1 and it is 0.3 high, so its top is at -1 + 0.15 = -0.85.
        const float platformTop = -0.85f;
        var run = Level(Obj("BounceItem", 3f, -1f, 6f, 0.3f), Obj(EnemyTemplates.StandName("Plain", walk: false, left: true), 2f, platformTop),
            Obj(PropTemplates.WoodenBox, 4.5f, platformTop + 0.5f));
        var enemy = SceneObject.FindObjectsOfType<StandEnemy>().Single();
        var box = SceneObject.FindObjectsOfType<WoodenBox>().Single();
        run.Host.RunFrames(10);
        enemy.killedByObject();
        box.breakBox();
        float lowest = float.MaxValue;
        // The loop ends with the box, since its height says something only while its break plays.
        for (int frame = 0; frame < 120 && !box.SceneObject.IsDestroyed; frame++)
        {
            run.Host.Step();
            lowest = MathF.Min(lowest, box.Transform.Position.Y);
        }

        // The box lies on the platform for as long as its break plays; the dead enemy until it is removed.
        Assert.True(lowest > platformTop, $"the broken box fell to {lowest:F2}");
        run.Host.RunFrames(60);
        var parts = enemy.ragdoll!.Rigidbodies.ToList();
        // A check over an empty list passes, so the ragdoll must be shown to have parts before
        // their heights mean anything.
        Assert.NotEmpty(parts);
        Assert.All(parts, p => Assert.True(p.Position.Y > platformTop - 0.1f, $"a part fell to {p.Position.Y:F2}"));
    }

    [Fact]
    public void One_shuriken_frees_two_hostages_it_touches_in_the_same_step()
    {
        var run = Level(Obj(HostageTemplate.Name, 2f, FloorTop), Obj(HostageTemplate.Name, 2f, FloorTop));
        // Both hostages stand on the same spot, which makes the shuriken reach them in one step.
        // The limit on x leaves out the level's own hostage at 8.6.
        var hostages = SceneObject.FindObjectsOfType<Hostage>().Where(h => h.Transform.Position.X < 5f).ToList();
        var shuriken = GameTemplates.Registry.Get(ProjectileTemplates.Shuriken).Instantiate(new Vector3(-1f, FloorTop + 0.6f, 0f), Vector3.Zero);
        shuriken.GetComponent<PlayerShuriken>()!.fly(Vector2.UnitX);

        // The shuriken is destroyed by this hit, yet the contact with the second hostage must
        // still be handled.
        Assert.True(run.Host.RunUntil(() => shuriken.IsDestroyed, 60));
        Assert.Equal(2, hostages.Count);
        Assert.All(hostages, h => Assert.Equal(GameTags.Untagged, h.SceneObject.Tag));
    }

    [Fact]
    public void One_blast_breaks_every_box_it_covers()
    {
        var run = Level(
            Obj(PropTemplates.WoodenBox, 1.5f, FloorTop + 0.5f), Obj(PropTemplates.WoodenBox, 2.5f, FloorTop + 0.5f),
            Obj(PropTemplates.WoodenBox, 1.5f, FloorTop + 1.5f), Obj(PropTemplates.WoodenBox, 2.5f, FloorTop + 1.5f));
        // A second and a half lets the two stacks settle before the blast.
        run.Host.RunFrames(90);
        // Collected before the blast, so the list still holds all four even if some were to leave
        // the scene.
        var boxes = SceneObject.FindObjectsOfType<WoodenBox>();
        // The blast's centre is where the corners of the four boxes meet, so it overlaps each of
        // them.
        GameTemplates.Registry.Get(BlastTemplates.DynamiteBlast).Instantiate(new Vector3(2f, FloorTop + 1f, 0f), Vector3.Zero);
        run.Host.RunFrames(2);

        Assert.Equal(4, boxes.Count);
        Assert.All(boxes, b => Assert.Equal(GameLayers.DisableCollision, b.SceneObject.LayerName));
    }

    /// <summary>
    /// The two ways a support can vanish: Broken leaves the box in the scene but on a layer the
    /// plank does not meet, Destroyed takes the object away. Each must wake a body asleep on top of
    /// it.
    /// </summary>
    public enum SupportLoss
    {
        Broken,
        Destroyed,
    }

    [Theory]
    [InlineData(SupportLoss.Broken)]
    [InlineData(SupportLoss.Destroyed)]
    public void A_sleeping_plank_falls_when_the_box_under_it_goes(SupportLoss loss)
    {
        var run = Level(Obj(PropTemplates.WoodenBox, 0f, FloorTop + 0.5f), Obj(PropTemplates.WoodenBar, 0f, FloorTop + 1.13f));
        var plank = BodyOf(GameTags.WoodenBar);
        // The plank has to be asleep first: one still awake would fall without being woken, and
        // the test would prove nothing. It gets 300 frames, five seconds, to do so.
        Assert.True(run.Host.RunUntil(() => !plank.IsAwake, 60 * 5), "the plank never went to sleep");
        var box = SceneObject.FindObjectsOfType<WoodenBox>().Single();
        switch (loss)
        {
            case SupportLoss.Broken:
                // Broken, the box moves to the layer of the dead, which the plank does not meet.
                box.breakBox();
                break;
            case SupportLoss.Destroyed:
                box.SceneObject.Destroy();
                break;
        }
        run.Host.RunFrames(90);

        // The plank started at FloorTop + 1.13, so ending below 0.3 means it dropped more than 0.8
        // units, down to the floor.
        Assert.True(plank.Position.Y < FloorTop + 0.3f, $"the plank stayed at {plank.Position.Y:F2}");
    }
}
