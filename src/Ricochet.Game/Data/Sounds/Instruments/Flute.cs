using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Instruments;

/// <summary>A bamboo flute: a nearly pure tone that scoops up into pitch, breath noise around it, vibrato once the note settles.</summary>
internal static class Flute
{
    private const double Release = 0.3;

    /// <summary>A note held for <paramref name="gate"/> seconds, plus its release.</summary>
    public static float[] Note(double midi, double gate, uint seed)
    {
        var length = gate + Release;
        var hz = Pitch.Midi(midi);
        var scoop = Sweep.Exponential(hz * 0.985, hz, 0.07);
        var pitch = Curve.Tabulate(Signal.Length(length), Sweep.Vibrato(scoop, 5.2, 0.006, 0.5));
        var tone = Signal.Layer(
            (Oscillator.Render(Wave.Sine, pitch), 1),
            (Oscillator.Render(Wave.Sine, Curve.Times(pitch, 2)), 0.12),
            (Oscillator.Render(Wave.Sine, Curve.Times(pitch, 3)), 0.04));
        var breath = OnePoleFilter.LowPass(ResonantFilter.BandPass(Noise.White(length, seed), 2 * hz, 1.5), 4000);
        var chiff = Envelope.Apply(ResonantFilter.BandPass(Noise.White(length, seed + 7), 3 * hz, 2), Envelope.Percussive(0.01, 0.04));
        var note = Signal.Layer((tone, 1), (breath, 0.10), (chiff, 0.25));
        return Envelope.Apply(note, Envelope.Adsr(0.07, 0.25, 0.75, gate, Release));
    }
}
