namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Note numbers to frequencies, and the major pentatonic scale every tune and jingle uses.</summary>
internal static class Pitch
{
    private static readonly int[] PentatonicSteps = [0, 2, 4, 7, 9];

    /// <summary>MIDI note number to hertz (69 is A4 = 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>The MIDI note of a major pentatonic degree counted from <paramref name="rootMidi"/>; degree 5 is the octave.</summary>
    public static int Pentatonic(int rootMidi, int degree)
    {
        var octave = (int)Math.Floor(degree / 5.0);
        return rootMidi + 12 * octave + PentatonicSteps[degree - 5 * octave];
    }
}
