namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Pitch or cutoff curves of time in seconds.</summary>
internal static class Sweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> evenly in pitch over <paramref name="seconds"/>, then held.</summary>
    public static Func<double, double> Exponential(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    /// <summary>A pitch that wobbles by <paramref name="depth"/> (a ratio, e.g. 0.01) at <paramref name="rateHz"/>, fading in over <paramref name="fadeIn"/>.</summary>
    public static Func<double, double> Vibrato(Func<double, double> pitch, double rateHz, double depth, double fadeIn) =>
        t => pitch(t) * (1 + depth * Math.Min(1, t / fadeIn) * Math.Sin(2 * Math.PI * rateHz * t));
}
