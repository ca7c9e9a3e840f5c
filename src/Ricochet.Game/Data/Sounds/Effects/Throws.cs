using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>The whoosh of a throw: air noise through a band-pass that sweeps up and back, fluttering as the star spins.</summary>
internal static class Throws
{
    private static readonly (double Seconds, double Low, double High, double Q, double SpinHz, uint Seed)[] Variants =
    [
        (0.28, 500, 2600, 1.8, 28, 11),
        (0.32, 380, 2000, 1.4, 22, 12),
        (0.24, 700, 3400, 2.2, 34, 13),
    ];

    public static float[] Whoosh(int variant)
    {
        var (seconds, low, high, q, spinHz, seed) = Variants[variant];
        var shape = Envelope.Swell(seconds, 0.35);
        var air = ResonantFilter.BandPass(Noise.White(seconds, seed), t => low * Math.Pow(high / low, shape(t)), q);
        var body = OnePoleFilter.LowPass(Noise.White(seconds, seed + 100), 700);
        var whoosh = OnePoleFilter.LowPass(Signal.Layer((air, 1), (body, 0.35)), 7000);
        return Envelope.Apply(whoosh, t => shape(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * spinHz * t)));
    }
}
