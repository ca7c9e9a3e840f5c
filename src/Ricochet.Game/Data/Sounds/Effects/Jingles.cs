using Ricochet.Game.Data.Sounds.Instruments;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Effects;

/// <summary>Little tunes for moments: winning, losing, starting a level, freeing a hostage, a star, choosing a ninja.</summary>
internal static class Jingles
{
    private const int D5 = 74;

    /// <summary>A pentatonic run up, landing on a bright chord over a drum hit.</summary>
    public static float[] WinRun()
    {
        var mix = Signal.Silence(1.6);
        for (var i = 0; i < 6; i++)
            Signal.MixInto(mix, Koto.Note(Pitch.Pentatonic(D5, i), 0.8, 140 + (uint)i), 0.07 * i, 0.5);
        foreach (var note in new[] { 86, 90, 93 })
            Signal.MixInto(mix, Chime.Note(note, 0.3), 0.48, 0.35);
        Signal.MixInto(mix, Taiko.Hit(80, 0.2, 150), 0.48, 0.6);
        return mix;
    }

    /// <summary>A flute fanfare climbing to a held high note, with sparkles.</summary>
    public static float[] WinCall()
    {
        var mix = Signal.Silence(1.6);
        Signal.MixInto(mix, Taiko.Hit(75, 0.2, 160), 0, 0.6);
        (double At, double Gate, int Degree)[] notes = [(0, 0.1, 3), (0.12, 0.1, 4), (0.24, 0.12, 5), (0.4, 0.6, 6)];
        foreach (var (at, gate, degree) in notes)
            Signal.MixInto(mix, Flute.Note(Pitch.Pentatonic(D5, degree), gate, 161 + (uint)degree), at, 0.6);
        Signal.MixInto(mix, Chime.Note(100, 0.25), 0.42, 0.2);
        Signal.MixInto(mix, Chime.Note(105, 0.2), 0.56, 0.15);
        return mix;
    }

    /// <summary>A soft falling line that slides down at the end: gentle, not mocking.</summary>
    public static float[] Lose()
    {
        var mix = Signal.Silence(1.7);
        (double At, double Gate, double From, double To)[] notes = [(0, 0.16, 69, 69), (0.2, 0.16, 66, 66), (0.4, 0.16, 64, 64), (0.6, 0.55, 62, 57)];
        foreach (var (at, gate, from, to) in notes)
        {
            var pitch = Sweep.Vibrato(t => Pitch.Midi(from + (to - from) * Math.Clamp((t - 0.15) / 0.4, 0, 1)), 5, 0.01, 0.2);
            var tone = Signal.Layer(
                (Oscillator.Render(Wave.Triangle, gate + 0.3, pitch), 1),
                (OnePoleFilter.LowPass(Oscillator.Render(Wave.Square, gate + 0.3, pitch), 900), 0.3));
            Signal.MixInto(mix, Envelope.Apply(tone, Envelope.Adsr(0.02, 0.1, 0.7, gate, 0.3)), at, 0.6);
        }
        return OnePoleFilter.LowPass(mix, 3000);
    }

    /// <summary>A drum hit and a rising three-note flute call.</summary>
    public static float[] StartCall()
    {
        var mix = Signal.Silence(1.2);
        Signal.MixInto(mix, Taiko.Hit(65, 0.25, 170), 0, 0.9);
        (double At, double Gate, int Degree)[] notes = [(0.15, 0.1, 3), (0.27, 0.1, 4), (0.39, 0.35, 5)];
        foreach (var (at, gate, degree) in notes)
            Signal.MixInto(mix, Flute.Note(Pitch.Pentatonic(D5, degree), gate, 171 + (uint)degree), at, 0.5);
        return mix;
    }

    /// <summary>Two drum hits and a koto strum.</summary>
    public static float[] StartStrum()
    {
        var mix = Signal.Silence(1.3);
        Signal.MixInto(mix, Taiko.Hit(70, 0.15, 180), 0, 0.7);
        Signal.MixInto(mix, Taiko.Hit(62, 0.25, 181), 0.18, 0.9);
        int[] strum = [62, 69, 74, 78, 81];
        for (var i = 0; i < strum.Length; i++)
            Signal.MixInto(mix, Koto.Note(strum[i], 1.2, 182 + (uint)i), 0.36 + 0.025 * i, 0.4);
        return mix;
    }

    /// <summary>A cheerful arpeggio of bells up to the octave.</summary>
    public static float[] Freed()
    {
        var mix = Signal.Silence(1.2);
        int[] notes = [86, 90, 93, 98];
        for (var i = 0; i < notes.Length; i++) Signal.MixInto(mix, Chime.Note(notes[i], 0.22), 0.07 * i, 0.5);
        return mix;
    }

    /// <summary>Two soft bells settling on the tonic.</summary>
    public static float[] FreedEnd()
    {
        var mix = Signal.Silence(1.2);
        Signal.MixInto(mix, Chime.Note(93, 0.25), 0, 0.4);
        Signal.MixInto(mix, Chime.Note(98, 0.3), 0.12, 0.5);
        return mix;
    }

    public static float[] StarDing() =>
        Signal.Layer((Chime.Note(93, 0.16), 1), (Signal.MixInto(Signal.Silence(0.8), Chime.Note(100, 0.1), 0.05), 0.3));

    /// <summary>A blade drawn: a hiss rising in pitch and a bright ring.</summary>
    public static float[] BladeDrawn()
    {
        const double seconds = 0.55;
        var hiss = Envelope.Apply(ResonantFilter.BandPass(Noise.White(seconds, 190), Sweep.Exponential(2000, 8000, 0.2), 2), Envelope.Swell(0.25, 0.7));
        var ring = Modal.Strike(seconds, 3200, new Partial(1, 1, 0.12), new Partial(1.004, 0.6, 0.1), new Partial(2.76, 0.3, 0.05));
        return Signal.Layer((hiss, 0.8), (Signal.MixInto(Signal.Silence(seconds), ring, 0.16), 0.6));
    }
}
