using System.Diagnostics;
using static SDL.SDL3;

namespace Ricochet.Desktop.Window;

/// <summary>
/// The loop's time: seconds since the last frame and since the start, and, when a rate is set, a wait after
/// each frame until the next tick is due (swap intervals alone do not pace a window on every driver).
/// </summary>
internal sealed class FrameClock(int framesPerSecond)
{
    private readonly long start = Stopwatch.GetTimestamp();
    private readonly long tick = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
    private long last = Stopwatch.GetTimestamp();
    private long nextDue = Stopwatch.GetTimestamp();

    /// <summary>Starts a frame: the seconds since the previous one began.</summary>
    public float NextDelta()
    {
        long now = Stopwatch.GetTimestamp();
        float delta = (float)((now - last) / (double)Stopwatch.Frequency);
        last = now;
        return delta;
    }

    public double SinceStart => (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;

    /// <summary>Waits out the rest of this frame's tick; a frame that ran late starts the count afresh.</summary>
    public void WaitForNextTick()
    {
        if (tick == 0) return;
        nextDue += tick;
        long now = Stopwatch.GetTimestamp();
        if (nextDue <= now)
        {
            nextDue = now;
            return;
        }
        SDL_DelayPrecise((ulong)((nextDue - now) * 1_000_000_000.0 / Stopwatch.Frequency));
    }
}
