/*
 * Checks calls scheduled by method name on a component: when they fall due, how they repeat, and
 * what cancels them. Setup supplies a started probe with an empty log, tests schedule Ping or Tick
 * and run frames at sixty to the second, and Count picks the matching entries out of a log that
 * Update and LateUpdate also fill.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class SchedulerTests
{
    private static (HeadlessHost host, Probe probe, List<string> log) Setup()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var probe = new SceneObject("p").AddComponent(new Probe { Log = log });
        host.Step();
        log.Clear();
        return (host, probe, log);
    }

    private static int Count(List<string> log, string entry) => log.Count(l => l == entry);

    [Fact]
    public void DelayedCallsWaitForScaledTimeAndFreezeAtTimeScaleZero()
    {
        var (host, probe, log) = Setup();
        probe.Invoke(nameof(Probe.Ping), 0.25f);
        // The call is due at frame 15. It must hold back through 14 frames and a freeze of 120,
        // then run within two more.
        host.RunFrames(14);
        Assert.Equal(0, Count(log, "p.Ping"));
        Time.TimeScale = 0f;
        host.RunFrames(120);
        Assert.Equal(0, Count(log, "p.Ping"));
        Assert.True(probe.IsInvoking(nameof(Probe.Ping)));
        Time.TimeScale = 1f;
        host.RunFrames(2);
        Assert.Equal(1, Count(log, "p.Ping"));
        Assert.False(probe.IsInvoking(nameof(Probe.Ping)));
    }

    [Fact]
    public void RepeatingCallsRunEveryPeriodUntilCancelled()
    {
        var (host, probe, log) = Setup();
        probe.InvokeRepeating(nameof(Probe.Tick), 0.5f, 1f);
        host.RunFrames(60 * 3);
        Assert.Equal(3, Count(log, "p.Tick")); // at 0.5, 1.5 and 2.5 s
        probe.CancelInvoke(nameof(Probe.Tick));
        // The next call would fall at 3.5 s; these two seconds reach 5 s, so a missed cancel would
        // show.
        host.RunFrames(120);
        Assert.Equal(3, Count(log, "p.Tick"));
    }

    [Fact]
    public void ACallCancelledInTheFrameItFallsDueNeverRuns()
    {
        var (host, probe, log) = Setup();
        var canceller = probe.SceneObject.AddComponent(new Canceller { Target = probe });
        // Both fall due in the same frame; the canceller was scheduled first, so it runs first.
        canceller.Invoke(nameof(Canceller.CancelPing), 0.1f);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        // Tick falls due alongside Ping and is left alone, which shows that cancelling by name
        // spares the component's other calls.
        probe.Invoke(nameof(Probe.Tick), 0.1f);
        host.RunFrames(20);
        Assert.Equal(1, Count(log, "p.Tick"));
        Assert.Equal(0, Count(log, "p.Ping"));
    }

    internal sealed class Canceller : Component
    {
        public Probe? Target { get; set; }
        public void CancelPing() => Target!.CancelInvoke(nameof(Probe.Ping));
    }

    [Fact]
    public void CallsOfADestroyedComponentNeverRun()
    {
        var (host, probe, log) = Setup();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.SceneObject.Destroy();
        host.RunFrames(20);
        Assert.Equal(0, Count(log, "p.Ping"));
    }

    [Fact]
    public void AnUnknownOperationIsRejectedWhenScheduled()
    {
        var (_, probe, _) = Setup();
        // The name is checked when Invoke is called, not a second later when the call would fall
        // due.
        Assert.Throws<ArgumentException>(() => probe.Invoke("NoSuchOperation", 1f));
    }
}
