/*
 * Builds three explosive effects by synthesis, each from layers such as a sine falling in pitch
 * and filtered noise, shaped by their own envelopes so that sharp cracks die away before low
 * rumbles. The layers are summed with weights and soft-clipped, and a low-pass comes last to trim
 * the harsh upper harmonics that clipping adds. The methods share no state, and fixed noise seeds
 * keep the result repeatable.
 */
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Blasts: the deep boom of dynamite and cannon balls, the crackling bomb box, the cannon's thump.</summary>
internal static class Blasts
{
    public static float[] Boom()
    {
        const double seconds = 1.5;
        var sub = Envelope.Apply(Oscillator.Render(Wave.Sine, seconds, Sweep.Exponential(85, 32, 0.5)), Envelope.Percussive(0.005, 0.35));
        var rumble = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(seconds, 101), Sweep.Exponential(2500, 120, 0.8)), Envelope.Percussive(0.003, 0.3));
        var crack = Envelope.Apply(OnePoleFilter.HighPass(Noise.White(seconds, 102), 1500), Envelope.Percussive(0.0005, 0.02));
        var boom = Mastering.SoftClip(Signal.Layer((sub, 1), (rumble, 1.6), (crack, 0.5)), 2);
        return ResonantFilter.LowPass(boom, 5000, 0.7);
    }

    /// <summary>A crate going up: a hard crack, a chest-deep drop and a long rumble under a shower of crackling sparks.</summary>
    public static float[] BombBox()
    {
        const double seconds = 1.7;
        var sub = Envelope.Apply(Oscillator.Render(Wave.Sine, seconds, Sweep.Exponential(120, 36, 0.45)), Envelope.Percussive(0.003, 0.42));
        var blast = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(seconds, 111), Sweep.Exponential(6000, 250, 0.6)), Envelope.Percussive(0.002, 0.26));
        var rumble = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(seconds, 114), Sweep.Exponential(900, 90, 1.0)), Envelope.Percussive(0.01, 0.55));
        var crack = Envelope.Apply(OnePoleFilter.HighPass(Noise.White(seconds, 115), 1800), Envelope.Percussive(0.0005, 0.025));
        var crackle = Signal.Silence(seconds);
        var sparks = new Noise(112);
        for (var i = 0; i < 60; i++)
        {
            // The power of 1.5 crowds sparks towards the start: a draw of 0.5 lands at about 0.33
            // s, not 0.45 s. All start between 0.05 and 0.85 s, so they finish well inside the
            // clip.
            var at = 0.05 + 0.8 * Math.Pow(sparks.Range(0, 1), 1.5);
            var spark = Envelope.Apply(ResonantFilter.BandPass(Noise.White(0.02, 113 + (uint)i), sparks.Range(2000, 4500), 2), Envelope.Percussive(0.0003, 0.003));
            // Later sparks are quieter, the factor falling from about 0.96 at 0.05 s to 0.29 at
            // 0.85 s. Time, pitch and level come from one generator in that order, so an extra or
            // moved draw changes the sparks after it.
            Signal.MixInto(crackle, spark, at, sparks.Range(0.3, 1) * (1 - at / 1.2));
        }
        var mix = Mastering.SoftClip(Signal.Layer((sub, 1.2), (blast, 1.4), (rumble, 1.3), (crack, 0.6), (crackle, 0.8)), 2.5);
        return ResonantFilter.LowPass(mix, 7000, 0.7);
    }

    public static float[] CannonThump()
    {
        const double seconds = 0.7;
        var thump = Envelope.Apply(Oscillator.Render(Wave.Sine, seconds, Sweep.Exponential(140, 50, 0.12)), Envelope.Percussive(0.002, 0.12));
        var bang = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(seconds, 121), Sweep.Exponential(1800, 300, 0.15)), Envelope.Percussive(0.001, 0.08));
        var puff = Envelope.Apply(ResonantFilter.LowPass(Noise.White(seconds, 122), 500, 0.7), Envelope.Swell(seconds, 0.15));
        var thud = Mastering.SoftClip(Signal.Layer((thump, 1), (bang, 0.9), (puff, 0.4)), 1.5);
        return ResonantFilter.LowPass(thud, 4000, 0.7);
    }
}
