using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Instruments;

/// <summary>A big drum: a skin tone that drops in pitch as it rings, and the slap of the stick.</summary>
internal static class Taiko
{
    public static float[] Hit(double hz, double decay, uint seed)
    {
        var length = decay * 6;
        var skin = Envelope.Apply(Oscillator.Render(Wave.Sine, length, Sweep.Exponential(hz * 1.8, hz, 0.06)), Envelope.Percussive(0.002, decay));
        var slap = Envelope.Apply(OnePoleFilter.LowPass(Noise.White(length, seed), 1200), Envelope.Percussive(0.001, 0.03));
        return Signal.Layer((skin, 1), (slap, 0.5));
    }
}
