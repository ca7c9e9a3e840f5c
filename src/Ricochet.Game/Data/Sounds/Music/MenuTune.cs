using Ricochet.Game.Data.Sounds.Instruments;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Music;

/// <summary>
/// The main menu's tune: eight calm bars in D major pentatonic (about 27 s), a bamboo flute over koto
/// arpeggios and a soft bass, ending on A so it leans back into its own start.
/// </summary>
internal static class MenuTune
{
    private const double Tempo = 72;
    private const int BeatsPerBar = 4;
    private const int FluteRoot = 74;

    /// <summary>Per bar: bass note, then the koto's arpeggio notes (MIDI).</summary>
    private static readonly int[][] Chords =
    [
        [38, 57, 62, 66, 69],
        [35, 54, 59, 62, 66],
        [31, 55, 59, 62, 64],
        [33, 57, 64, 69, 71],
        [38, 57, 62, 66, 69],
        [35, 54, 59, 62, 66],
        [40, 52, 59, 64, 66],
        [33, 57, 64, 69, 71],
    ];

    /// <summary>The koto's pattern within a bar: (beat, index into the chord's arpeggio notes, level).</summary>
    private static readonly (double Beat, int Note, double Gain)[] Arpeggio =
        [(0, 0, 1), (1, 1, 0.7), (1.5, 2, 0.6), (2, 3, 0.8), (3, 2, 0.6), (3.5, 1, 0.5)];

    /// <summary>The flute's melody: (start beat, length in beats, pentatonic degree above D5).</summary>
    private static readonly (double Beat, double Beats, int Degree)[] Melody =
    [
        (0, 1.5, 3), (1.5, 0.5, 4), (2, 2, 5),
        (4, 1, 4), (5, 1, 3), (6, 2, 2),
        (8, 1.5, 1), (9.5, 0.5, 2), (10, 1, 3), (11, 1, 1),
        (12, 3, 0),
        (16, 1, 3), (17, 1, 5), (18, 1.5, 6), (19.5, 0.5, 5),
        (20, 2, 4), (22, 1, 3), (23, 1, 4),
        (24, 1.5, 2), (25.5, 0.5, 1), (26, 1, 0), (27, 1, -1),
        (28, 1, -2), (29, 2.5, 0),
    ];

    public static float[] Render(double peak)
    {
        var score = new LoopScore(Tempo, Chords.Length * BeatsPerBar);
        var beat = score.SecondsPerBeat;
        var seed = 100u;
        foreach (var (chord, bar) in Chords.Select((c, i) => (c, i)))
        {
            var start = bar * BeatsPerBar;
            score.Add(start, () => Bass.Note(chord[0], BeatsPerBar * beat), 0.55);
            foreach (var (at, note, gain) in Arpeggio)
            {
                var pluckSeed = seed++;
                score.Add(start + at, () => Koto.Note(chord[1 + note], 2.5, pluckSeed), 0.32 * gain);
            }
        }
        foreach (var (at, beats, degree) in Melody)
        {
            var breathSeed = seed++;
            score.Add(at, () => Flute.Note(Pitch.Pentatonic(FluteRoot, degree), beats * beat * 0.92, breathSeed), 0.5);
        }
        score.Add(0, () => Chime.Note(FluteRoot + 12, 0.8), 0.08);
        score.Add(16, () => Chime.Note(FluteRoot + 19, 0.8), 0.08);
        return score.Render(peak);
    }
}
