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

    /// <summary>Places a note; <paramref name="sound"/> is rendered later, alongside the others.</summary>
    public void Add(double beat, Func<float[]> sound, double gain)
    {
        if (beat < 0 || beat >= beats) throw new ArgumentOutOfRangeException(nameof(beat), "A note must start inside the loop.");
        notes.Add((beat, sound, gain));
    }

    public float[] Render(double peak)
    {
        var loopLength = Signal.Length(beats * SecondsPerBeat);
        var sounds = new float[notes.Count][];
        Parallel.For(0, notes.Count, i => sounds[i] = notes[i].Sound());
        var end = notes.Select((n, i) => Signal.Length(n.Beat * SecondsPerBeat) + sounds[i].Length).Max();
        var played = new float[Math.Max(loopLength, end) + Signal.Length(ReverbTail)];
        for (var i = 0; i < notes.Count; i++) Signal.MixInto(played, sounds[i], notes[i].Beat * SecondsPerBeat, notes[i].Gain);
        var room = Reverb.Room(played, 0.8, 0.35, 0.9);
        var loop = new float[loopLength];
        for (var i = 0; i < room.Length; i++) loop[i % loopLength] += room[i];
        return Mastering.Normalise(Mastering.SoftClip(Mastering.Normalise(loop, 1), 1.2), peak);
    }
}
