/*
 * Holds only weak references to destroyed objects, forces a garbage collection and checks that the
 * references come up empty. The helpers create the objects, run what might make the engine keep
 * them, and return WeakReferences; the test then runs frames to let the destroy take effect, calls
 * Collect and looks. One further test bounds what the silent audio backend remembers.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Core;

/// <summary>
/// Destroyed objects are let go by the engine: nothing it keeps between frames (the reused collision report,
/// the physics broad phase, delayed calls) may hold a scene that has ended, or long play fills memory.
/// </summary>
public class ReleaseTests
{
    [Fact]
    public void A_destroyed_object_that_collided_is_not_held_by_the_physics()
    {
        var host = Host();
        var (crate, ground) = CollideAndDestroy(host);
        host.RunFrames(2);

        Collect();
        Assert.False(crate.TryGetTarget(out _), "the crate is still reachable");
        Assert.False(ground.TryGetTarget(out _), "the ground is still reachable");
        // Keeps the host alive up to here; if it were collected too, the objects would vanish with
        // it and prove nothing.
        GC.KeepAlive(host);
    }

    [Fact]
    public void A_delayed_destroy_of_an_object_destroyed_meanwhile_is_dropped_by_the_next_frame()
    {
        var host = Host();
        var target = DestroyLaterThenNow(host);
        host.RunFrames(2);

        Assert.Equal(0, host.Context.Scheduler.PendingCount);
        Collect();
        Assert.False(target.TryGetTarget(out _));
    }

    [Fact]
    public void The_silent_backend_keeps_only_its_latest_starts()
    {
        var backend = new SilentAudioBackend();
        var clip = new AudioClip("tick", new float[16], 48000);
        for (int i = 0; i < SilentAudioBackend.MaxRemembered * 3; i++) backend.Start(clip, 1f, loop: false, VoiceKind.OneShot);

        // A range leaves room for dropping old entries in blocks. The newest must survive: its
        // voice number equals the number of starts.
        Assert.InRange(backend.Played.Count, SilentAudioBackend.MaxRemembered / 2, SilentAudioBackend.MaxRemembered);
        Assert.Equal(SilentAudioBackend.MaxRemembered * 3, backend.Played[^1].Voice);
    }

    /// <summary>
    /// Must not be inlined: the strong references have to die with this method's stack frame, or
    /// the test's own frame could keep both objects alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<SceneObject>, WeakReference<SceneObject>) CollideAndDestroy(HeadlessHost host)
    {
        var ground = Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var crate = Box("crate", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        crate.AddComponent<Ricochet.Engine.Physics.Rigidbody2D>();
        var log = Log(crate);
        Assert.True(host.RunUntil(() => log.Lines.Count > 0, 120));
        crate.Destroy();
        ground.Destroy();
        return (new WeakReference<SceneObject>(crate), new WeakReference<SceneObject>(ground));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> DestroyLaterThenNow(HeadlessHost host)
    {
        var obj = new SceneObject("fades");
        obj.Destroy(30f);
        host.Step();
        Assert.Equal(1, host.Context.Scheduler.PendingCount);
        obj.Destroy();
        return new WeakReference<SceneObject>(obj);
    }

    /// <summary>
    /// The second collection takes objects whose finalizers had to run first.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
