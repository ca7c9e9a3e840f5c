/*
 * Pins down when the engine wakes, starts, updates, disables and destroys components, and how
 * scenes, tags and parenting bear on that. Each test makes its own HeadlessHost before any
 * SceneObject; the objects are not handed to the host, yet its registry counts them and its Step
 * drives them. Probe components write their callbacks into a list that is compared with the
 * expected sequence. Frames advance only through the host, sixty to the second, so delays turn
 * into frame counts.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void AwakeEnableAndStartRunBeforeTheFirstUpdate()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new SceneObject("a");
        // AddComponent wakes and enables the probe before it returns, so the log has to be set in
        // the initializer; assigned afterwards, it would miss the first two entries. Start waits
        // for the first Step.
        obj.AddComponent(new Probe { Log = log });
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, log);
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, log);
    }

    [Fact]
    public void TemplatesWakeOnlyOnceTheWholeTreeIsBuilt()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        // The builder adds its own marks between the components, so the log shows whether a probe
        // woke while the tree was still growing. No Step follows: the clone is built, placed and
        // woken, root before child, by the time Instantiate returns.
        var template = new ObjectTemplate("Crate", o =>
        {
            o.AddComponent(new Probe { Log = log, Label = "root" });
            log.Add("built-root");
            var child = new SceneObject("lid");
            child.Transform.SetParent(o.Transform, false);
            child.AddComponent(new Probe { Log = log, Label = "lid" });
            log.Add("built-child");
        });
        var made = template.Instantiate(new System.Numerics.Vector3(1, 2, 0), System.Numerics.Vector3.Zero);
        Assert.Equal("Crate(Clone)", made.Name);
        Assert.Equal(new[] { "built-root", "built-child", "root.Awake", "root.OnEnable", "lid.Awake", "lid.OnEnable" }, log);
        Assert.Equal(1f, made.Transform.Position.X);
    }

    [Fact]
    public void InactiveObjectsWakeOnFirstActivation()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        // The child itself stays switched on; only its parent is off. It has to be attached before
        // the probe is added, since a probe added to an active root object would wake on the spot.
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent(new Probe { Log = log });
        host.Step();
        Assert.Empty(log);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, log);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", log[^1]);
    }

    /// <summary>The loop looks for starts only after something may have become ready; each way of becoming ready must count.</summary>
    [Theory]
    [InlineData("reactivated")]
    [InlineData("enabled")]
    [InlineData("moved out from under an inactive parent")]
    public void AComponentHeldBackFromStartingStartsOnTheFirstFrameItCan(string how)
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var obj = new SceneObject("a");
        var probe = obj.AddComponent(new Probe { Log = log });
        // The probe is already awake and enabled here, but no frame has run, so Start is still
        // owed. Each case then blocks it differently: its own object off, the component off, or an
        // inactive parent above it.
        switch (how)
        {
            case "reactivated": obj.SetActive(false); break;
            case "enabled": probe.Enabled = false; break;
            default: obj.Transform.SetParent(hidden.Transform, false); break;
        }
        host.RunFrames(3);
        Assert.DoesNotContain("p.Start", log);
        switch (how)
        {
            case "reactivated": obj.SetActive(true); break;
            case "enabled": probe.Enabled = true; break;
            default: obj.Transform.SetParent(null, false); break;
        }
        host.Step();
        // Only the last three entries count, since adding, blocking and releasing the probe logged
        // others before them. Start and the first Update must share this one frame.
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate" }, log.TakeLast(3));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTakesTheChildren()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("parent");
        parent.AddComponent(new Probe { Log = log, Label = "parent" });
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent(new Probe { Log = log, Label = "child" });
        host.Step();
        log.Clear();

        // Added after both probes, this component updates after them, so its request comes in the
        // middle of a frame. The parent's LateUpdate must still run, and both objects must be gone
        // when Step returns.
        parent.AddComponent(new DestroyInUpdate());
        host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Both still updated in the frame of the request, then became inactive before going.
        Assert.Contains("parent.LateUpdate", log);
        Assert.True(log.IndexOf("child.OnDisable") < log.IndexOf("child.OnDestroy"));
        Assert.True(log.IndexOf("parent.OnDisable") < log.IndexOf("parent.OnDestroy"));
        Assert.Null(SceneObject.Find("child"));
        log.Clear();
        host.Step();
        Assert.Empty(log);
    }

    internal sealed class DestroyInUpdate : Component
    {
        protected internal override void Update() => SceneObject.Destroy();
    }

    /// <summary>The flush walks only the lists a destroy touched; every list must still lose exactly its destroyed entries.</summary>
    [Fact]
    public void The_destroy_flush_drops_destroyed_entries_from_every_frame_list_and_keeps_the_rest_in_order()
    {
        var host = new HeadlessHost();
        var objects = host.Context.Objects;
        var first = new SceneObject("first").AddComponent<Probe>();
        var loneProbe = new SceneObject("lone").AddComponent<Probe>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        var childProbe = child.AddComponent<Probe>();
        var root = new SceneObject("root").AddComponent<UIRoot>();
        var button = new SceneObject("button").AddComponent<UIButton>();
        var last = new SceneObject("last").AddComponent<Probe>();
        host.Step();
        int objectsBefore = objects.ObjectCount;

        // A component alone, then an object with a child, then a button alone, then an interface root's object.
        Component.Destroy(loneProbe);
        host.Step();
        parent.Destroy();
        host.Step();
        Component.Destroy(button);
        root.SceneObject.Destroy();
        host.Step();

        // Both lists must keep creation order: first was made before and last after everything
        // destroyed, so a flush that cut too much or swapped entries would show here.
        Assert.Equal(new Component[] { first, last }, objects.Updating);
        Assert.Equal(new Component[] { first, last }, objects.LateUpdating);
        Assert.DoesNotContain(objects.AllComponents, c => c.IsDestroyed);
        Assert.Contains(last, objects.AllComponents);
        // Three objects went: parent, its child and the interface root's object. Destroying
        // loneProbe and button removed only components, so their objects still count.
        Assert.Equal(objectsBefore - 3, objects.ObjectCount);
        var found = new List<UIButton>();
        objects.FindButtons(found);
        Assert.Empty(found);
        Assert.True(childProbe.IsDestroyed && loneProbe.IsDestroyed && button.IsDestroyed && root.IsDestroyed);

        // The newest, then the oldest, in one frame: the flush must reach back to the oldest.
        last.SceneObject.Destroy();
        first.SceneObject.Destroy();
        host.Step();
        Assert.Empty(objects.Updating);
        Assert.DoesNotContain(objects.AllComponents, c => c.IsDestroyed);
    }

    [Fact]
    public void DelayedDestroyCountsScaledTime()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("doomed");
        // Half a second is 30 frames. Sixty frames at time scale 0 must use up none of it; after
        // 29 more at normal speed (about 0.483 s) the object still lives, and after 31 (about
        // 0.517 s) it is gone.
        obj.Destroy(0.5f);
        Time.TimeScale = 0f;
        host.RunFrames(60);
        Assert.False(obj.IsDestroyed);
        Time.TimeScale = 1f;
        host.RunFrames(29);
        Assert.False(obj.IsDestroyed);
        host.RunFrames(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void SceneSwitchDisablesThenDestroysAndKeepsSurvivors()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Context.Scenes.Register("A", () => new SceneObject("inA").AddComponent(new Probe { Log = log, Label = "a" }));
        host.Context.Scenes.Register("B", () => new SceneObject("inB"));
        host.LoadScene("A");
        var keeper = new SceneObject("keeper");
        // Marked while scene A is open, so the switch to B must pass over this object while inA
        // goes.
        keeper.DontDestroyOnLoad();
        log.Clear();

        host.LoadScene("B");

        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, log.TakeLast(2));
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(SceneObject.Find("inB"));
        Assert.Null(SceneObject.Find("inA"));
        Assert.Equal("B", Scenes.ActiveScene);
    }

    private sealed record Chosen(int Number);

    [Fact]
    public void ASceneReadsTheRequestItWasOpenedWithUntilTheNextSwitch()
    {
        var host = new HeadlessHost();
        Chosen? seenWhileBuilding = null;
        host.Context.Scenes.Register("A", () => seenWhileBuilding = Scenes.Request<Chosen>());
        host.Context.Scenes.Register("B", () => { });

        // This only notes the switch and the next Step carries it out, so the request is still
        // null on the line below. While A is being built, its builder can already read it. Asking
        // for another type, as with string further down, yields null instead of a failed cast.
        host.Context.Scenes.LoadScene("A", new Chosen(7));
        Assert.Null(Scenes.Request<Chosen>());
        host.Step();
        Assert.Equal(new Chosen(7), seenWhileBuilding);
        Assert.Equal(new Chosen(7), Scenes.Request<Chosen>());
        Assert.Null(Scenes.Request<string>());

        host.LoadScene("B");
        Assert.Null(host.Context.Scenes.Request);
    }

    [Fact]
    public void FindSeesActiveObjectsOnlyAndTagsCompareExactly()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a") { Tag = "enemy" };
        var b = new SceneObject("b") { Tag = "Enemy" };
        var c = new SceneObject("c") { Tag = "enemy" };
        c.SetActive(false);
        Assert.Same(a, SceneObject.FindWithTag("enemy"));
        // Two objects must be left out: b because its tag differs in case, and c because it is
        // inactive.
        Assert.Single(SceneObject.FindObjectsWithTag("enemy"));
        Assert.Same(b, SceneObject.FindWithTag("Enemy"));
        Assert.Null(SceneObject.Find("c"));
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_switch_move_and_destroy_above_an_object_asked_after_each()
    {
        var host = new HeadlessHost();
        var top = new SceneObject("top");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        var other = new SceneObject("other");
        middle.Transform.SetParent(top.Transform, false);
        leaf.Transform.SetParent(middle.Transform, false);
        // Each step builds on the ones before, and asking after every one would expose a stale
        // cached answer. In the fourth, other moves under the inactive top and takes leaf with it,
        // so leaf turns inactive though neither was switched. In the sixth, middle goes off but
        // leaf now hangs under other, so it stays active.
        var steps = new (Action Change, bool LeafActive)[]
        {
            (() => { }, true),
            (() => top.SetActive(false), false),
            (() => leaf.Transform.SetParent(other.Transform, false), true),
            (() => other.Transform.SetParent(top.Transform, false), false),
            (() => top.SetActive(true), true),
            (() => middle.SetActive(false), true),
            (() => leaf.Transform.SetParent(middle.Transform, false), false),
            (() => { middle.SetActive(true); middle.Destroy(); host.Step(); }, false),
        };
        foreach (var (change, leafActive) in steps)
        {
            change();
            Assert.Equal(leafActive, leaf.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_component_switched_during_the_update_pass_is_updated_that_frame_only_if_it_comes_later()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var early = new SceneObject("early");
        early.AddComponent(new Probe { Log = log, Label = "early" });
        var switcher = new SceneObject("switcher").AddComponent<Switcher>();
        var shown = new SceneObject("shown");
        shown.AddComponent(new Probe { Log = log, Label = "shown" });
        var hidden = new SceneObject("hidden");
        hidden.AddComponent(new Probe { Log = log, Label = "hidden" });
        // Components update in the order they were added: early, switcher, shown, hidden. This
        // first frame also uses up each Start, so none appears in the logs compared below.
        host.Step();
        early.SetActive(false);
        hidden.SetActive(false);
        host.RunFrames(2);

        log.Clear();
        switcher.OnUpdate = () =>
        {
            early.SetActive(true);
            hidden.SetActive(true);
            shown.SetActive(false);
        };
        host.Step();
        switcher.OnUpdate = null;
        // The turn of early had passed when switcher ran, so it gets OnEnable and LateUpdate but
        // no Update this frame. The later hidden gets all three, while shown is disabled before
        // its turn and gets nothing more.
        Assert.Equal(["early.OnEnable", "hidden.OnEnable", "shown.OnDisable", "hidden.Update", "early.LateUpdate", "hidden.LateUpdate"], log);

        log.Clear();
        host.Step();
        Assert.Equal(["early.Update", "hidden.Update", "early.LateUpdate", "hidden.LateUpdate"], log);
    }
}

/// <summary>Runs an action from its Update, to change other objects in the middle of the pass.</summary>
internal sealed class Switcher : Component
{
    public Action? OnUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
}
