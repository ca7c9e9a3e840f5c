using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds.Music;

/// <summary>
/// Notes placed on a beat grid and rendered into a loop with no seam: everything is rendered with its full
/// ring-out past the loop point, and that overhang is folded back onto the start, so the end of one pass
/// flows into the next exactly as if the tune were played round and round.
/// </summary>
internal sealed class LoopScore(double beatsPerMinute, int beats)
{
    private const double ReverbTail = 3;
    private readonly List<(double Beat, Func<float[]> Sound, double Gain)> notes = [];

    public double SecondsPerBeat { get; } = 60 / beatsPerMinute;

    /// <summary>Places a note; <paramref name="sound"/> is rendered later, when the loop is.</summary>
    public void Add(double beat, Func<float[]> sound, double gain)
    {
        if (beat < 0 || beat >= beats) throw new ArgumentOutOfRangeException(nameof(beat), "A note must start inside the loop.");
        notes.Add((beat, sound, gain));
    }

    public float[] Render(double peak)
    {
        var loopLength = Signal.Length(beats * SecondsPerBeat);
        var tail = Signal.Length(ReverbTail);
        // One note at a time, each mixed in as soon as it is made, so only one note's samples are held besides the mix.
        var played = new float[loopLength + tail];
        var end = 0;
        foreach (var (beat, sound, gain) in notes)
        {
            var samples = sound();
            end = Math.Max(end, Signal.Length(beat * SecondsPerBeat) + samples.Length);
            if (end > played.Length) Array.Resize(ref played, end + tail);
            Signal.MixInto(played, samples, beat * SecondsPerBeat, gain);
        }
        Array.Resize(ref played, Math.Max(loopLength, end) + tail);
        var room = Reverb.Room(played, 0.8, 0.35, 0.9);
        var loop = new float[loopLength];
        for (var i = 0; i < room.Length; i++) loop[i % loopLength] += room[i];
        return Mastering.Normalise(Mastering.SoftClip(Mastering.Normalise(loop, 1), 1.2), peak);
    }
}
