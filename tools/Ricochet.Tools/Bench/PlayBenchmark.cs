using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Playtest.Soak;

namespace Ricochet.Tools.Bench;

/// <summary>
/// The busiest level played headless, frame by frame: CPU per frame (median and 99th percentile) and managed
/// bytes allocated per frame, over several plays of the level won by its plan; and the CPU cost of switching from
/// level select to the level's first frame. The fixture levels count as candidates for the busiest.
/// </summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const int Plays = 24;
    private const int Switches = 40;

    public string Name => "play";

    public string Summary => "CPU and managed allocations per frame in the busiest level, and the switch into it";

    public int Run(string[] args)
    {
        var notes = new List<string>();
        bool fixtures = !args.Contains("--no-fixtures");
        LevelSource levels = fixtures ? FixtureLevels.Source() : new MapsFolderLevelSource();
        var plans = LevelPlans.Load(notes, levels);
        if (plans.Count == 0)
        {
            Console.Error.WriteLine("bench play: no level can be won; nothing to measure");
            return 1;
        }
        var (level, objects) = Busiest(plans.Keys, levels);
        var plan = plans[level];
        Console.WriteLine($"bench play: level {level} ({levels.Describe(level)}), {objects} level objects, {Plays} plays won by its {plan.Source} plan");

        var frameTicks = new List<long>();
        var frameBytes = new List<long>();
        var libraryBytes = new List<long>();
        var stepTicks = new List<long>();
        var playStarts = new List<int>();
        for (int play = 0; play < Plays; play++)
        {
            // The first play warms the JIT and the level's looks; it is not counted.
            bool counted = play > 0;
            if (counted) playStarts.Add(frameTicks.Count);
            PlayTimed(level, plan, levels, counted ? new Samples(frameTicks, frameBytes, libraryBytes, stepTicks) : null);
        }
        var switchTicks = TimeSwitches(level, levels);
        var screens = ScreenAllocations(levels);

        var inv = CultureInfo.InvariantCulture;
        var ownBytes = frameBytes.Zip(libraryBytes, (all, library) => all - library).ToList();
        Console.WriteLine(string.Format(inv, "  CPU per frame      median {0:0.000} ms, p99 {1:0.000} ms, max {2:0.000} ms over {3} frames",
            Ms(Percentile(frameTicks, 0.5)), Ms(Percentile(frameTicks, 0.99)), Ms(frameTicks.Max()), frameTicks.Count));
        // Frames with a physics step only, so the frames that run none (a stall caught up) do not flatter the ratio.
        var stepped = frameTicks.Zip(stepTicks).Where(p => p.Second > 0).ToList();
        long frameSum = stepped.Sum(p => p.First), stepSum = stepped.Sum(p => p.Second);
        Console.WriteLine(string.Format(inv, "  Aether's step inside them: mean {0:0.000} ms; game frame / Aether step {1:0.00} over {2} frames with a step (target 1.2 or less)",
            Ms(stepSum) / Math.Max(1, stepped.Count), stepSum > 0 ? (double)frameSum / stepSum : 0, stepped.Count));
        // The same ratio for each play alone: how far it strays from play to play shows how much of a change
        // between two runs the machine's other work could account for.
        var byPlay = PlayRatios(frameTicks, stepTicks, playStarts);
        Console.WriteLine(string.Format(inv, "    each play alone: median {0:0.00}, middle half {1:0.00} to {2:0.00}, lowest {3:0.00} over {4} plays",
            Quantile(byPlay, 0.5), Quantile(byPlay, 0.25), Quantile(byPlay, 0.75), byPlay.Min(), byPlay.Count));
        Console.WriteLine(string.Format(inv, "  managed bytes per frame, all:               median {0}, mean {1:0}, p99 {2}",
            Percentile(frameBytes, 0.5), frameBytes.Average(), Percentile(frameBytes, 0.99)));
        Console.WriteLine(string.Format(inv, "    inside Aether's step:                     median {0}, mean {1:0}",
            Percentile(libraryBytes, 0.5), libraryBytes.Average()));
        Console.WriteLine(string.Format(inv, "    the engine's and the game's own code:     median {0}, mean {1:0}, p99 {2}; none in {3:0.0}% of frames",
            Percentile(ownBytes, 0.5), ownBytes.Average(), Percentile(ownBytes, 0.99), 100.0 * ownBytes.Count(b => b == 0) / ownBytes.Count));
        foreach (var (screen, bytes) in screens)
            Console.WriteLine(string.Format(inv, "  {0,-12} at rest: managed bytes per frame median {1}, mean {2:0}", screen, Percentile(bytes, 0.5), bytes.Average()));
        Console.WriteLine(string.Format(inv, "  level select to the level's first frame (CPU, headless): median {0:0.00} ms, max {1:0.00} ms over {2} switches",
            Ms(Percentile(switchTicks, 0.5)), Ms(switchTicks.Max()), switchTicks.Count));
        return 0;
    }

    /// <summary>The level with the most objects once built.</summary>
    private static (int Level, int Objects) Busiest(IEnumerable<int> candidates, LevelSource levels)
    {
        int best = -1, most = -1;
        foreach (int level in candidates)
        {
            var run = Start(level, levels);
            int count = run.Controller.parentObject?.Transform.ChildCount ?? 0;
            if (count > most) (best, most) = (level, count);
        }
        return (best, most);
    }

    private static LevelRun Start(int level, LevelSource levels)
    {
        return LevelRun.Start(level, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            LevelSource.Use(levels);
            LevelProblems.Log = _ => { };
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
    }

    private sealed record Samples(List<long> Ticks, List<long> Bytes, List<long> LibraryBytes, List<long> StepTicks);

    /// <summary>Plays the level by its plan, timing every frame (but the scripted finger's) up to the result dialog.</summary>
    private static void PlayTimed(int level, LevelPlan plan, LevelSource levels, Samples? samples)
    {
        var run = Start(level, levels);
        var host = run.Host;
        var physics = host.Context.Physics;
        void Frame()
        {
            long l0 = physics.LibraryAllocatedBytes;
            long s0 = physics.LibraryTicks;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            if (samples == null) return;
            samples.Ticks.Add(t1 - t0);
            samples.Bytes.Add(b1 - b0);
            samples.LibraryBytes.Add(physics.LibraryAllocatedBytes - l0);
            samples.StepTicks.Add(physics.LibraryTicks - s0);
        }
        for (int i = 0; i < plan.Angles.Count && !run.IsDecided; i++)
        {
            // Each throw waits for its planned frame of the level's timeline too, so timed levels play as stored.
            long earliest = i < plan.Frames.Count ? plan.Frames[i] : 0;
            for (int guard = 0; guard < LevelRunLimit && !((run.ReadyToThrow && run.LevelFrame >= earliest) || run.IsDecided); guard++) Frame();
            if (run.IsDecided) break;
            if (!run.ThrowClear(plan.Angles[i])) break;
        }
        for (int guard = 0; guard < LevelRunLimit && Time.TimeScale != 0f; guard++) Frame();
    }

    private const int LevelRunLimit = 60 * 120;

    /// <summary>Level select, then the frame that switches to the level and the level's first frame, timed together.</summary>
    private static List<long> TimeSwitches(int level, LevelSource levels)
    {
        var session = GameSession.Start(new InMemorySettingsStore(), seed: 1, now: new DateTime(2026, 1, 5, 9, 0, 0), prepare: _ =>
        {
            LevelSource.Use(levels);
            LevelProblems.Log = _ => { };
        });
        var ticks = new List<long>();
        for (int i = 0; i <= Switches; i++)
        {
            new LevelSelectRequest(LevelNumbers.StageOf(level)).Open();
            session.RunSeconds(0.2f);
            long t0 = Stopwatch.GetTimestamp();
            GamePlayRequest.ForLevel(level).Open();
            session.Step();
            session.Step();
            if (i > 0) ticks.Add(Stopwatch.GetTimestamp() - t0);
        }
        return ticks;
    }

    /// <summary>Managed bytes per frame on each front-end screen left alone (after its opening animations).</summary>
    private static List<(string Screen, List<long> Bytes)> ScreenAllocations(LevelSource levels)
    {
        var session = GameSession.Start(new InMemorySettingsStore(), seed: 1, now: new DateTime(2026, 1, 5, 9, 0, 0), prepare: _ => LevelSource.Use(levels));
        var result = new List<(string, List<long>)>();
        foreach (var screen in new[] { Game.Frontend.MainMenu.MainMenuController.SCENE, StageSelectController.SCENE, LevelSelectController.SCENE })
        {
            session.Context.Scenes.LoadScene(screen);
            session.RunSeconds(2f);
            var bytes = new List<long>();
            for (int i = 0; i < 600; i++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                session.Step();
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
            }
            result.Add((screen, bytes));
        }
        return result;
    }

    /// <summary>Game frame over Aether step for each play, counting only its frames with a step.</summary>
    private static List<double> PlayRatios(List<long> frameTicks, List<long> stepTicks, List<int> playStarts)
    {
        var ratios = new List<double>();
        for (int p = 0; p < playStarts.Count; p++)
        {
            int end = p + 1 < playStarts.Count ? playStarts[p + 1] : frameTicks.Count;
            long frames = 0, steps = 0;
            for (int i = playStarts[p]; i < end; i++)
            {
                if (stepTicks[i] <= 0) continue;
                frames += frameTicks[i];
                steps += stepTicks[i];
            }
            if (steps > 0) ratios.Add((double)frames / steps);
        }
        return ratios;
    }

    /// <summary>The value at <paramref name="share"/> of the way through the sorted values, between neighbours.</summary>
    private static double Quantile(List<double> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        double at = share * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static long Percentile(List<long> values, double share)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
