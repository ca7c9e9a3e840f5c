namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>
/// A state-variable filter (the trapezoidal form, which stays stable while its cutoff moves every sample)
/// giving resonant band- and low-pass outputs.
/// </summary>
internal static class ResonantFilter
{
    /// <summary>Band-pass with unit gain at the centre; higher <paramref name="q"/> is narrower and more ringing.</summary>
    public static float[] BandPass(float[] samples, double centreHz, double q) =>
        BandPass(samples, Curve.Constant(samples.Length, centreHz), q);

    public static float[] BandPass(float[] samples, Func<double, double> centreHz, double q) =>
        BandPass(samples, Curve.Tabulate(samples.Length, centreHz), q);

    /// <summary>Band-pass with the centre given per sample.</summary>
    public static float[] BandPass(float[] samples, double[] centreHz, double q) => Run(samples, centreHz, q, band: true);

    public static float[] LowPass(float[] samples, double cutoffHz, double q) =>
        Run(samples, Curve.Constant(samples.Length, cutoffHz), q, band: false);

    private static float[] Run(float[] samples, double[] cutoffHz, double q, bool band)
    {
        var k = 1 / q;
        double ic1 = 0, ic2 = 0, tuned = double.NaN, a1 = 0, a2 = 0, a3 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (cutoffHz[i] != tuned)
            {
                tuned = cutoffHz[i];
                var g = Math.Tan(Math.PI * Math.Clamp(tuned, 10, Signal.Rate * 0.45) / Signal.Rate);
                a1 = 1 / (1 + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            var v3 = samples[i] - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            samples[i] = (float)(band ? k * v1 : v2);
        }
        return samples;
    }
}
