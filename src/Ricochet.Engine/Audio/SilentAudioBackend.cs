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

    // Room for a level's worth of sounds from the start, so a start in the middle of play seldom grows either.
    private readonly List<PlayedSound> played = new(256);
    private readonly Dictionary<int, Voice> voices = new(32);

    /// <summary>Voices that ended in this update, kept so updates allocate nothing.</summary>
    private readonly List<int> ended = new(32);

    /// <summary>Voices that ended, for the next starts to reuse; a level's worth made with the backend.</summary>
    private readonly Stack<Voice> spare = new(32);
    private int lastVoice;

    private const int ReadyVoices = 16;

    public SilentAudioBackend()
    {
        for (int i = 0; i < ReadyVoices; i++) spare.Push(new Voice());
    }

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
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Begin(clip, kind, loop, volume);
        voices[id] = voice;
        if (played.Count >= MaxRemembered) played.RemoveRange(0, MaxRemembered / 2);
        played.Add(new PlayedSound(id, clip.Name, Time, kind, loop, volume));
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) spare.Push(v);
    }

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
        foreach (int id in ended) Stop(id);
    }

    private sealed class Voice
    {
        public AudioClip Clip { get; private set; } = null!;
        public VoiceKind Kind { get; private set; }
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public bool Paused { get; set; }
        public double Remaining { get; set; }
        public bool Waiting { get; set; }
        public double Waited { get; set; }

        /// <summary>Sets the voice up for a new start, as a new one would be, and starts it if its clip is made.</summary>
        public void Begin(AudioClip clip, VoiceKind kind, bool loop, float volume)
        {
            Clip = clip;
            Kind = kind;
            Loop = loop;
            Volume = volume;
            Paused = false;
            Remaining = 0;
            Waited = 0;
            Waiting = true;
            StartIfReady();
        }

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
