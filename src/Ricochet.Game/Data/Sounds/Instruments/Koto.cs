using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Instruments;

/// <summary>A plucked zither string: Karplus-Strong with a soft pluck and a faint body resonance.</summary>
internal static class Koto
{
    public static float[] Note(double midi, double ringSeconds, uint seed)
    {
        var hz = Pitch.Midi(midi);
        var length = Math.Min(ringSeconds, 4);
        var pluck = KarplusStrong.Pluck(length, hz, 1200 + hz * 2, ringSeconds, seed);
        var body = ResonantFilter.BandPass((float[])pluck.Clone(), 420, 1.2);
        var note = Signal.Layer((pluck, 1), (body, 0.35));
        return Envelope.Apply(note, t => Math.Min(1, (length - t) / 0.05));
    }
}
