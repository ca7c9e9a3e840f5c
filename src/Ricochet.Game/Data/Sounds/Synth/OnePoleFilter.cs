/*
 * Smooths a buffer by letting a running state chase the input, closing a fraction of the gap at
 * each sample; the high-pass keeps what that state misses. The filters overwrite the array they
 * are given and return it, with the state starting at zero.
 */
namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Gentle 6 dB/octave low- and high-pass filters, with a cutoff that may move over time.</summary>
internal static class OnePoleFilter
{
    public static float[] LowPass(float[] samples, double cutoffHz)
    {
        double state = 0;
        var a = Coefficient(cutoffHz);
        for (var i = 0; i < samples.Length; i++)
        {
            state += a * (samples[i] - state);
            samples[i] = (float)state;
        }
        return samples;
    }

    public static float[] LowPass(float[] samples, Func<double, double> cutoffHz)
    {
        double state = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            state += Coefficient(cutoffHz(i / (double)Signal.Rate)) * (samples[i] - state);
            samples[i] = (float)state;
        }
        return samples;
    }

    public static float[] HighPass(float[] samples, double cutoffHz)
    {
        double state = 0;
        var a = Coefficient(cutoffHz);
        for (var i = 0; i < samples.Length; i++)
        {
            state += a * (samples[i] - state);
            samples[i] = (float)(samples[i] - state);
        }
        return samples;
    }

    /// <summary>
    /// The clamp keeps the result between 0 and 1, so the state neither freezes nor overshoots;
    /// 1000 Hz gives 1 - exp(-0.142), about 0.13.
    /// </summary>
    private static double Coefficient(double cutoffHz) =>
        1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoffHz, 1, Signal.Rate * 0.45) / Signal.Rate);
}
