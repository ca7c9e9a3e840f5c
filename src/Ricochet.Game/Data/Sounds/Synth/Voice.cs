namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>
/// A short vocal shout: a buzzing glottal source (saw with a little pitch jitter) mixed with breath noise,
/// shaped by parallel formant band-passes.
/// </summary>
internal static class Voice
{
    /// <param name="breath">Share of noise in the source over time: 1 is a whisper ("h"), 0 a full voice.</param>
    public static float[] Shout(double seconds, Func<double, double> pitch, Func<double, double> breath, uint seed, params Formant[] formants)
    {
        var jitter = new Noise(seed);
        var wobble = 0.0;
        var buzz = Oscillator.Render(Wave.Saw, seconds, t =>
        {
            wobble += 0.02 * (jitter.Next() - wobble);
            return pitch(t) * (1 + 0.6 * wobble);
        });
        var air = Noise.White(seconds, seed + 1);
        var source = new float[buzz.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var b = Math.Clamp(breath(i / (double)Signal.Rate), 0, 1);
            source[i] = (float)(buzz[i] * (1 - b) + air[i] * b * 0.7);
        }
        var mouth = new float[source.Length];
        foreach (var formant in formants)
            Signal.MixInto(mouth, ResonantFilter.BandPass((float[])source.Clone(), formant.Hz, formant.Q), 0, formant.Gain);
        return OnePoleFilter.LowPass(mouth, 5000);
    }
}
