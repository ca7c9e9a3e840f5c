using Ricochet.Game.Data.Sounds.Instruments;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Music;

/// <summary>
/// A livelier loop for play (about 21 s): a running koto figure, taiko on the strong beats and a short
/// flute call and its answer, in B minor (the menu tune's notes, with G and C sharp in the chords).
/// </summary>
internal static class GameplayTune
{
    private const double Tempo = 90;
    private const int BeatsPerBar = 4;
    private const int FluteRoot = 74;

    /// <summary>Per bar: bass note, then the four notes the koto runs through in eighths.</summary>
    private static readonly int[][] Chords =
    [
        [35, 59, 62, 66, 71],
        [31, 59, 62, 64, 67],
        [38, 62, 66, 69, 74],
        [33, 57, 64, 69, 71],
        [35, 59, 62, 66, 71],
        [31, 59, 62, 64, 67],
        [40, 59, 64, 66, 71],
        [33, 57, 64, 69, 73],
    ];

    private static readonly int[] Figure = [0, 2, 1, 3, 0, 2, 1, 2];

    /// <summary>The taiko in each bar: (beat, pitch, ring time, level).</summary>
    private static readonly (double Beat, double Hz, double Decay, double Gain)[] Drums =
        [(0, 70, 0.22, 0.55), (2, 78, 0.16, 0.35), (3.5, 95, 0.08, 0.2)];

    /// <summary>The flute's call, played in bars 1 and 5 with a different answer: (beat, beats, degree above D5).</summary>
    private static readonly (double Beat, double Beats, int Degree)[] Call =
        [(0, 0.5, 4), (0.5, 0.5, 5), (1, 1, 4), (2, 0.5, 3), (2.5, 1.5, 2), (6, 2, -1)];

    private static readonly (double Beat, double Beats, int Degree)[] Answer =
        [(16, 0.5, 4), (16.5, 0.5, 5), (17, 1, 6), (18, 0.5, 5), (18.5, 1.5, 4), (22, 2, 3), (28, 0.5, 2), (28.5, 0.5, 1), (29, 2, -1)];

    public static float[] Render(double peak)
    {
        var score = new LoopScore(Tempo, Chords.Length * BeatsPerBar);
        var beat = score.SecondsPerBeat;
        var seed = 500u;
        foreach (var (chord, bar) in Chords.Select((c, i) => (c, i)))
        {
            var start = bar * BeatsPerBar;
            score.Add(start, () => Bass.Note(chord[0], BeatsPerBar * beat * 0.9), 0.5);
            foreach (var (step, note) in Figure.Select((n, i) => (i, n)))
            {
                var pluckSeed = seed++;
                score.Add(start + step * 0.5, () => Koto.Note(chord[1 + note], 1.2, pluckSeed), step % 2 == 0 ? 0.3 : 0.2);
            }
            foreach (var (at, hz, decay, gain) in Drums)
            {
                var skinSeed = seed++;
                score.Add(start + at, () => Taiko.Hit(hz, decay, skinSeed), gain);
            }
        }
        foreach (var (at, beats, degree) in Call.Concat(Answer))
        {
            var breathSeed = seed++;
            score.Add(at, () => Flute.Note(Pitch.Pentatonic(FluteRoot, degree), beats * beat * 0.9, breathSeed), 0.45);
        }
        return score.Render(peak);
    }
}
