using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;

namespace Ricochet.Playtest.Monkey;

/// <summary>
/// `monkey --frames N --seed S [--fixtures]`: random input on every screen of the game, headless, for N frames;
/// fails on an exception, a level left undecided, or one screen holding more than a third of the frames. Progress goes to a store in memory; links are only recorded.
/// With --fixtures the first levels are the fixture levels (every enemy and prop kind) instead of the starters.
/// </summary>
public sealed class MonkeyCommand : IToolCommand
{
    /// <summary>Frames from which the spread over the screens is checked.</summary>
    public const long SpreadCheckFrames = 10_000;

    public string Name => "monkey";

    public string Summary => "random input on every screen: monkey --frames N --seed S";

    public int Run(string[] args)
    {
        long frames = 100_000;
        int seed = 1;
        bool fixtures = false;
        for (int i = 0; i < args.Length; i += 2)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            if (args[i] == "--fixtures")
            {
                fixtures = true;
                i--;
            }
            else if (args[i] == "--frames" && long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long f) && f > 0) frames = f;
            else if (args[i] == "--seed" && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) seed = s;
            else
            {
                Console.Error.WriteLine($"monkey: cannot use '{args[i]} {value}'; usage: monkey --frames N --seed S [--fixtures]");
                return 2;
            }
        }
        var clock = Stopwatch.StartNew();
        var session = GameSession.Start(new InMemorySettingsStore(), seed, new DateTime(2026, 1, 5, 9, 0, 0), prepare: _ =>
        {
            LevelProblems.Log = _ => { };
            if (fixtures) LevelSource.Use(Soak.FixtureLevels.Source());
        });
        var run = new MonkeyRun(session, seed);
        long first = session.Host.Frame;
        run.Play(frames);
        var links = session.Context.Links as RecordingLinkOpener;
        int clicks = run.Counts.Where(c => c.Key.StartsWith("button ", StringComparison.Ordinal)).Sum(c => c.Value);
        int Get(string key) => run.Counts.GetValueOrDefault(key);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "monkey: seed {0}, {1} frames in {2:0.0} s: {3} button clicks, {4} drags, {5} levels started, {6} won, {7} lost, {8} resizes, {9} trips away, {10} links recorded",
            seed, session.Host.Frame - first, clock.Elapsed.TotalSeconds, clicks, Get("drags"), Get("levels started"), Get("levels won"), Get("levels lost"),
            Get("resizes"), Get("trips away"), links?.Opened.Count ?? 0));
        long played = Math.Max(1, session.Host.Frame - first);
        var screens = run.Counts.Where(c => c.Key.StartsWith("frames on ", StringComparison.Ordinal)).OrderByDescending(c => c.Value).ToList();
        Console.WriteLine("monkey: time on screens: " + string.Join(", ", screens.Select(c =>
            string.Format(CultureInfo.InvariantCulture, "{0} {1:0}%", c.Key["frames on ".Length..], 100.0 * c.Value / played))));
        // A short run may not have reached its balance yet; from this many frames on, the spread is part of the check.
        if (run.Failure == null && played >= SpreadCheckFrames && screens.Count > 0 && screens[0].Value * 3 > played)
        {
            Console.WriteLine($"monkey: FAILED: {screens[0].Key["frames on ".Length..]} held more than a third of the frames");
            return 1;
        }
        if (run.Failure != null)
        {
            Console.WriteLine("monkey: FAILED at " + run.Failure);
            return 1;
        }
        Console.WriteLine("monkey: 0 errors");
        return 0;
    }
}
