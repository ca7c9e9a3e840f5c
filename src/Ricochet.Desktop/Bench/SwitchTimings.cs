using System.Diagnostics;
using System.Globalization;
using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;

namespace Ricochet.Desktop.Bench;

/// <summary>
/// Level select to a level and back, again and again: the wall time from asking for the level (as its button
/// does) to the end of drawing the level's first frame, the one that shows its objects; and of that, the time
/// spent in our own code (running the frames and building what they draw) rather than in the GL driver.
/// </summary>
internal sealed class SwitchTimings(int level)
{
    private const int WarmUpSwitches = 2;
    private const int Switches = 20;

    /// <summary>Frames spent on level select between switches, so its own opening is not timed.</summary>
    private const int RestFrames = 20;

    private readonly List<double> times = new();
    private readonly List<double> ownTimes = new();
    private long ownTicks;
    private int frame;
    private int switches;
    private long requested;
    private int framesSinceRequest = -1;

    public bool Done => switches >= WarmUpSwitches + Switches;

    /// <summary>Before a frame runs: asks for the level once level select has rested.</summary>
    public void BeforeFrame(EngineContext context)
    {
        frame++;
        if (framesSinceRequest >= 0 || frame % RestFrames != 0 || context.Scenes.ActiveScene != LevelSelectController.SCENE) return;
        requested = Stopwatch.GetTimestamp();
        ownTicks = 0;
        framesSinceRequest = 0;
        GamePlayRequest.ForLevel(level).Open();
    }

    /// <summary>
    /// After a frame is drawn, with the ticks it spent in our code: the request's frame builds the scene, the next
    /// one is the level's first; then back to level select.
    /// </summary>
    public void AfterDraw(EngineContext context, long frameOwnTicks)
    {
        if (framesSinceRequest < 0) return;
        ownTicks += frameOwnTicks;
        if (++framesSinceRequest < 2) return;
        if (switches++ >= WarmUpSwitches)
        {
            times.Add(Ms(Stopwatch.GetTimestamp() - requested));
            ownTimes.Add(Ms(ownTicks));
        }
        framesSinceRequest = -1;
        context.Scenes.LoadScene(LevelSelectController.SCENE);
    }

    public string Report()
    {
        var all = times.Order().ToArray();
        var own = ownTimes.Order().ToArray();
        return string.Format(CultureInfo.InvariantCulture,
            "bench switch: level select to the first drawn frame of level {0}: median {1:0.0} ms, max {2:0.0} ms over {3} switches\n" +
            "  of which our frames and drawing: median {4:0.0} ms, max {5:0.0} ms (the rest is the GL driver; under Xvfb the software rasteriser)",
            level, all[all.Length / 2], all[^1], all.Length, own[own.Length / 2], own[^1]);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
