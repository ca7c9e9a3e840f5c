using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Things striking things: the shuriken's ting, a metal clank, the dynamite's knock and a rolling stone.</summary>
internal static class Impacts
{
    private static readonly double[] TingPitches = [2100, 2450, 2800];

    /// <summary>A small steel star: modes of a free bar (1, 2.76, 5.40), a slightly detuned twin for shimmer, and a tick.</summary>
    public static float[] Ting(int variant)
    {
        var ring = Modal.Strike(0.45, TingPitches[variant],
            new Partial(1, 1, 0.12), new Partial(1.006, 0.5, 0.1), new Partial(2.756, 0.45, 0.06), new Partial(5.404, 0.2, 0.03));
        var tick = Envelope.Apply(OnePoleFilter.HighPass(Noise.White(0.45, 40 + (uint)variant), 4000), Envelope.Percussive(0.0005, 0.003));
        return Signal.Layer((ring, 1), (tick, 0.6));
    }

    /// <summary>A heavier clank: a plate's crowded modes over a dull thud.</summary>
    public static float[] MetalClank()
    {
        var ring = Modal.Strike(0.9, 380,
            new Partial(1, 1, 0.3), new Partial(1.47, 0.7, 0.25), new Partial(2.09, 0.6, 0.2),
            new Partial(2.56, 0.45, 0.15), new Partial(3.2, 0.3, 0.12), new Partial(4.1, 0.2, 0.08));
        var thud = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(0.9, 51), 400), Envelope.Percussive(0.001, 0.03));
        return Signal.Layer((ring, 0.8), (thud, 1.2));
    }

    /// <summary>The dull "tok" of a stick of dynamite landing, with a hiss of the fuse.</summary>
    public static float[] DynamiteKnock()
    {
        var knock = Modal.Strike(0.25, 520, new Partial(1, 1, 0.03), new Partial(2.3, 0.5, 0.015), new Partial(3.9, 0.3, 0.01));
        var thud = Envelope.Apply(Oscillator.Render(Wave.Sine, 0.25, Sweep.Exponential(180, 120, 0.05)), Envelope.Percussive(0.001, 0.04));
        var fuse = Envelope.Apply(ResonantFilter.BandPass(Noise.White(0.25, 61), 6000, 1), Envelope.Swell(0.25, 0.2));
        return Signal.Layer((knock, 0.8), (thud, 1), (fuse, 0.08));
    }

    /// <summary>A boulder rolling: low rumble pulsing with each turn, with small knocks on the ground.</summary>
    public static float[] RollingStone()
    {
        const double seconds = 1.6;
        var rumble = ResonantFilter.LowPass(Noise.White(seconds, 71), 260, 1.2);
        Envelope.Apply(rumble, t => 0.6 + 0.4 * Math.Pow(Math.Abs(Math.Sin(Math.PI * 5 * t)), 3));
        var noise = new Noise(72);
        for (var at = 0.05; at < seconds - 0.2; at += noise.Range(0.12, 0.25))
            Signal.MixInto(rumble, Modal.Strike(0.1, noise.Range(140, 200), new Partial(1, 1, 0.02), new Partial(2.4, 0.4, 0.01)), at, 0.5);
        return Envelope.Apply(rumble, Envelope.Swell(seconds, 0.3));
    }
}
