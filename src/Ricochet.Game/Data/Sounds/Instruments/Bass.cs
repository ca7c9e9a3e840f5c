using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Instruments;

/// <summary>A soft low tone that swells in and out slowly, held under a bar as a drone.</summary>
internal static class Bass
{
    private const double Release = 1.2;

    public static float[] Note(double midi, double gate)
    {
        var hz = Pitch.Midi(midi);
        var length = gate + Release;
        var tone = Signal.Layer(
            (Oscillator.Render(Wave.Sine, length, hz), 1),
            (OnePoleFilter.LowPass(Oscillator.Render(Wave.Triangle, length, hz * 1.002), 400), 0.35),
            (Oscillator.Render(Wave.Sine, length, hz * 1.5), 0.12));
        return Envelope.Apply(tone, Envelope.Adsr(0.4, 0.6, 0.8, gate, Release));
    }
}
