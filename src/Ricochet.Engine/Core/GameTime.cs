namespace Ricochet.Engine;

/// <summary>The clocks of a running engine. Scaled time stops at time scale 0; unscaled and real time do not.</summary>
public sealed class GameTime
{
    /// <summary>Physics advances in steps of this much scaled time.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (double so long runs keep their precision).</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started; headless hosts advance it by their fixed frame time.</summary>
    public double RealtimeSinceStartup { get; internal set; }

    public long FrameCount { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
    }
}
