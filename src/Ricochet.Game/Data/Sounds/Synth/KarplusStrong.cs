namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>
/// A plucked string: a burst of noise fed round a delay line one period long through an averaging filter,
/// which loses the high harmonics first, as a real string does.
/// </summary>
internal static class KarplusStrong
{
    /// <param name="brightness">Cutoff of the pluck's noise burst in hertz: lower sounds softer, like a finger rather than a pick.</param>
    /// <param name="ringSeconds">Time for the low harmonics to fall by 60 dB.</param>
    public static float[] Pluck(double seconds, double hz, double brightness, double ringSeconds, uint seed)
    {
        var samples = new float[Signal.Length(seconds)];
        var period = Signal.Rate / hz;
        var delay = period - 0.5;
        var burst = OnePoleFilter.LowPass(Noise.White(period / Signal.Rate, seed), brightness);
        var loss = Math.Pow(10, -3 / (ringSeconds * hz));
        for (var i = 0; i < samples.Length; i++)
        {
            var fed = 0.5 * (At(samples, i - delay) + At(samples, i - delay - 1));
            samples[i] = (float)((i < burst.Length ? burst[i] : 0) + loss * fed);
        }
        return samples;
    }

    private static double At(float[] samples, double position)
    {
        if (position < 0) return 0;
        var whole = (int)position;
        var fraction = position - whole;
        return samples[whole] * (1 - fraction) + (whole + 1 < samples.Length ? samples[whole + 1] : 0) * fraction;
    }
}
