namespace Ricochet.Engine.UI;

/// <summary>How a tween carries on at its end.</summary>
public enum TweenStyle
{
    /// <summary>Plays once, then disables itself and calls its finished handlers.</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Turns round at each end.</summary>
    PingPong,
}

/// <summary>
/// Moves one property from <c>From</c> to <c>To</c> over <see cref="Duration"/> seconds after a <see cref="Delay"/>,
/// shaped by <see cref="Curve"/> (its value at the normalised time is the fraction of the way; it may overshoot).
/// An enabled tween plays: enabling it starts or resumes it, so a tween waiting to be played is built disabled.
/// Tweens advance in the animation step of the frame, on unscaled time by default so that dialogs animate over a
/// frozen game. The delay counts from the first frame the tween plays after it is reset or begun.
/// </summary>
public abstract class UITweener : Component
{
    /// <summary>A factor this close to the end counts as the end, so sums of frame times finish on time.</summary>
    private const float EndTolerance = 1e-5f;

    private float factor;
    private float direction = 1f;
    private bool started;
    private bool resuming;
    private double startTime;
    private double lastTime;

    private float delay;
    private float duration = 1f;

    /// <summary>Seconds to wait before moving (negative or not finite counts as 0).</summary>
    public float Delay
    {
        get => delay;
        set => delay = SafeSeconds(value);
    }

    /// <summary>Seconds from beginning to end; 0 jumps to the end (negative or not finite counts as 0).</summary>
    public float Duration
    {
        get => duration;
        set => duration = SafeSeconds(value);
    }

    public AnimationCurve Curve { get; set; } = AnimationCurve.Linear;

    /// <summary>Run on unscaled time (true by default), so the tween plays while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Called when a <see cref="TweenStyle.Once"/> tween reaches its end.</summary>
    public UICallbackList OnFinished { get; } = new();

    /// <summary>Normalised time, 0 at the beginning and 1 at the end.</summary>
    public float Factor => factor;

    /// <summary>True when playing towards <c>To</c>.</summary>
    public bool IsForward => direction > 0f;

    /// <summary>Plays towards <c>To</c> from where it is.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back towards <c>From</c> from where it is.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Goes back to the beginning of the current direction and shows it; the delay applies again.</summary>
    public void ResetToBeginning()
    {
        started = false;
        factor = direction > 0f ? 0f : 1f;
        Sample(factor);
    }

    /// <summary>Shows the property at a normalised time without playing.</summary>
    public void Sample(float normalisedTime) => Apply(Curve.Evaluate(Math.Clamp(normalisedTime, 0f, 1f)));

    /// <summary>Sets the property <paramref name="fraction"/> of the way from <c>From</c> to <c>To</c>.</summary>
    protected abstract void Apply(float fraction);

    /// <summary>Readies a tween for <c>Begin</c>: plays once, forward, linearly, from the start, with no delay or handlers.</summary>
    protected static T Begin<T>(SceneObject target, float duration) where T : UITweener, new()
    {
        var tween = target.GetComponent<T>() ?? target.AddComponent<T>();
        tween.started = false;
        tween.factor = 0f;
        tween.direction = 1f;
        tween.Delay = 0f;
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween.Curve = AnimationCurve.Linear;
        tween.OnFinished.Clear();
        tween.Enabled = true;
        return tween;
    }

    protected internal override void OnEnable() => resuming = true;

    protected internal override void Animate()
    {
        var clock = SceneObject.Context.Time;
        double now = IgnoreTimeScale ? clock.UnscaledTime : clock.Time;
        if (!started)
        {
            started = true;
            startTime = lastTime = now + Delay;
        }
        else if (resuming)
        {
            // Time spent disabled does not count.
            lastTime = Math.Max(lastTime, now);
        }
        resuming = false;
        if (now < startTime) return;

        float step = Duration <= 0f ? 1f : (float)((now - lastTime) / Duration);
        lastTime = now;
        factor += direction * step;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (factor > 1f || factor < 0f) factor -= MathF.Floor(factor);
                break;
            case TweenStyle.PingPong:
                if (factor > 1f || factor < 0f)
                {
                    int bounces = (int)MathF.Floor(factor);
                    float along = factor - bounces;
                    bool turned = bounces % 2 != 0;
                    factor = turned ? 1f - along : along;
                    if (turned) direction = -direction;
                }
                break;
            default:
                if (Duration <= 0f || (direction > 0f ? factor >= 1f - EndTolerance : factor <= EndTolerance))
                {
                    factor = direction > 0f ? 1f : 0f;
                    Sample(factor);
                    Enabled = false;
                    OnFinished.Invoke();
                    return;
                }
                break;
        }
        Sample(factor);
    }

    private static float SafeSeconds(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
}
