using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Soft button clicks: a small wood-block tock and a rounder pop for the menus.</summary>
internal static class Clicks
{
    public static float[] Tock() =>
        OnePoleFilter.LowPass(Modal.Strike(0.08, 1900, new Partial(1, 1, 0.012), new Partial(2.6, 0.35, 0.006)), 6000);

    public static float[] Pop()
    {
        var pop = Envelope.Apply(Oscillator.Render(Wave.Sine, 0.08, Sweep.Exponential(1100, 600, 0.03)), Envelope.Percussive(0.001, 0.015));
        var tick = Envelope.Apply(OnePoleFilter.HighPass(Noise.White(0.08, 131), 3000), Envelope.Percussive(0.0005, 0.002));
        return Signal.Layer((pop, 1), (tick, 0.15));
    }
}
