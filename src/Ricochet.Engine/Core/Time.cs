/*
 * Forwards to the current engine context's clock, looked up anew at each use, so no time is stored
 * here.
 */
namespace Ricochet.Engine;

/// <summary>The running engine's clocks, for game code.</summary>
public static class Time
{
    private static GameTime Clock => EngineContext.Current.Time;

    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameTime.FixedDeltaTime;
    /// <summary>
    /// The cast to float coarsens with size: from 131072 seconds on, neighbouring values lie 1/64
    /// second apart.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    public static long FrameCount => Clock.FrameCount;
}
