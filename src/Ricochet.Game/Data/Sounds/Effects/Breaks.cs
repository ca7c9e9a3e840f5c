/*
 * Synthesises two breaking sounds by mixing many short hits into a longer buffer at set times. The
 * wooden one walks a fixed table of cracks, while the icy one scatters pings at computed, slightly
 * random times. Both add noise and a low sine for weight, and fixed seeds make the scatter
 * repeatable.
 */
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Things breaking apart: a wooden box cracking into planks, an ice cube shattering.</summary>
internal static class Breaks
{
    /// <summary>Cracks one after another: (time, body pitch, level).</summary>
    private static readonly (double At, double BodyHz, double Gain)[] Cracks =
        [(0, 190, 1), (0.035, 240, 0.7), (0.09, 160, 0.55), (0.16, 300, 0.35)];

    public static float[] WoodCrack()
    {
        const double seconds = 0.6;
        var mix = Signal.Silence(seconds);
        var seed = 80u;
        foreach (var (at, bodyHz, gain) in Cracks)
        {
            // Each crack takes the next seed, 80 to 83, so no two snaps share the same noise.
            var snap = Envelope.Apply(ResonantFilter.BandPass(Noise.White(0.06, seed++), 2200, 1.2), Envelope.Percussive(0.0005, 0.008));
            var body = Modal.Strike(0.25, bodyHz,
                new Partial(1, 1, 0.05), new Partial(2.2, 0.6, 0.03), new Partial(3.7, 0.4, 0.02), new Partial(5.1, 0.25, 0.015));
            Signal.MixInto(mix, snap, at, gain);
            Signal.MixInto(mix, body, at, gain * 0.8);
        }
        // The seed is 84 here, after four cracks; adding a row to the table changes this noise
        // too.
        var splinters = Envelope.Apply(ResonantFilter.BandPass(Noise.White(seconds, seed), 3500, 0.8), Envelope.Percussive(0.01, 0.12));
        var thump = Envelope.Apply(Oscillator.Render(Wave.Sine, seconds, 90), Envelope.Percussive(0.002, 0.06));
        return Signal.Layer((mix, 1), (splinters, 0.25), (thump, 0.6));
    }

    public static float[] IceShatter()
    {
        const double seconds = 0.65;
        var crunch = Envelope.Apply(OnePoleFilter.HighPass(Noise.White(seconds, 90), 2500), Envelope.Percussive(0.0005, 0.05));
        var crack = Envelope.Apply(Oscillator.Render(Wave.Sine, seconds, Sweep.Exponential(320, 200, 0.03)), Envelope.Percussive(0.001, 0.03));
        var shimmer = Envelope.Apply(ResonantFilter.BandPass(Noise.White(seconds, 91), 6000, 3), Envelope.Percussive(0.005, 0.2));
        var mix = Signal.Layer((crunch, 0.8), (crack, 0.7), (shimmer, 0.5));
        var shards = new Noise(92);
        for (var i = 0; i < 14; i++)
        {
            // The power of 1.6 widens the gaps as the ice settles: before the random shift, the
            // first two pings are about 5 ms apart and the last two about 36 ms. The latest starts
            // by 0.33 s, so its 0.15 s ring fits in the clip.
            var at = 0.01 + 0.34 * Math.Pow(i / 14.0, 1.6) + shards.Range(0, 0.015);
            var ping = Modal.Strike(0.15, shards.Range(3000, 7000), new Partial(1, 1, shards.Range(0.03, 0.08)), new Partial(2.31, 0.4, 0.02));
            Signal.MixInto(mix, ping, at, 0.45 * (1 - i / 20.0));
        }
        return mix;
    }
}
