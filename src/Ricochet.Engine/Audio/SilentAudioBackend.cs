namespace Ricochet.Engine.Audio;

/// <summary>
/// Plays nothing and remembers: each start (the latest <see cref="MaxRemembered"/> of them), and the voices still
/// held. Voices run for their clip's length on the time given to <see cref="Update"/> (the engine's unscaled frame
/// time), so tests can see one-shots overlap, loops go on and clips end. Nothing is heard, so it never asks for a
/// clip to be made: a voice whose clip is not made waits for it as the device would (see <see cref="LateStart"/>).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>Starts kept; a headless game that runs for hours would otherwise fill memory with its history.</summary>
    public const int MaxRemembered = 10_000;

    private readonly List<PlayedSound> played = new();
    private readonly Dictionary<int, Voice> voices = new();

    /// <summary>Voices that ended in this update, kept so updates allocate nothing.</summary>
    private readonly List<int> ended = new();
    private int lastVoice;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Seconds of <see cref="Update"/> so far; in a headless host, the unscaled time.</summary>
    public double Time { get; private set; }

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>The voices sounding or paused, in the order they started.</summary>
    public IReadOnlyList<VoiceState> Voices =>
        voices.OrderBy(v => v.Key)
            .Select(v => new VoiceState(v.Key, v.Value.Clip.Name, v.Value.Kind, v.Value.Loop, v.Value.Volume, v.Value.Paused, v.Value.Remaining, v.Value.Waiting))
            .ToList();

    public int Start(AudioClip clip, float volume, bool loop, VoiceKind kind)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = ++lastVoice;
        var voice = new Voice(clip, kind) { Loop = loop, Volume = volume, Waiting = true };
        voice.StartIfReady();
        voices[id] = voice;
        if (played.Count >= MaxRemembered) played.RemoveRange(0, MaxRemembered / 2);
        played.Add(new PlayedSound(id, clip.Name, Time, kind, loop, volume));
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused;

    public void Update(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta <= 0f) return;
        Time += unscaledDelta;
        ended.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (v.Waiting)
            {
                v.Waited += unscaledDelta;
                if (!v.StartIfReady() && LateStart.GivesUp(v.Kind, v.Loop, v.Waited)) ended.Add(id);
                continue;
            }
            v.Remaining -= unscaledDelta;
            if (v.Remaining > 0) continue;
            // An empty clip that loops has nothing to repeat; it holds its voice until stopped.
            if (v.Loop && v.Clip.Length > 0) v.Remaining = v.Clip.Length - (-v.Remaining % v.Clip.Length);
            else if (!v.Loop) ended.Add(id);
        }
        foreach (int id in ended) voices.Remove(id);
    }

    private sealed class Voice(AudioClip clip, VoiceKind kind)
    {
        public AudioClip Clip { get; } = clip;
        public VoiceKind Kind { get; } = kind;
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool Paused { get; set; }
        public double Remaining { get; set; }
        public bool Waiting { get; set; }
        public double Waited { get; set; }

        /// <summary>Starts timing the voice once its clip is made; true when it is running.</summary>
        public bool StartIfReady()
        {
            if (!Waiting) return true;
            if (!Clip.IsReady) return false;
            Waiting = false;
            Remaining = Clip.Length;
            return true;
        }
    }
}
