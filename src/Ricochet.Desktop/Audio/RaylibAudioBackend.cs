using Raylib_cs;
using Ricochet.Engine.Audio;

namespace Ricochet.Desktop.Audio;

/// <summary>
/// Sound through raylib's device. A one-shot or plain clip plays as an alias of the clip's sound, so any number
/// of copies mix; a looping voice is a music stream over the clip in memory, which loops without a seam. Clips
/// are converted on first use and kept until the backend is disposed, which releases everything in reverse
/// order and closes the device.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsStream;
        public bool Loop;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, PcmBuffer> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private float masterVolume = 1f;
    private int lastVoice;

    private RaylibAudioBackend()
    {
    }

    /// <summary>The device's backend, or a silent one (said once) when muted or when there is no sound device.</summary>
    public static IAudioBackend Open(bool muted)
    {
        if (muted) return new SilentAudioBackend();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Console.Error.WriteLine("ricochet: no sound device could be opened; the game plays silently");
        return new SilentAudioBackend();
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            Raylib.SetMasterVolume(masterVolume);
        }
    }

    public int Start(AudioClip clip, float volume, bool loop, VoiceKind kind)
    {
        var voice = new Voice { Loop = loop };
        if (loop)
        {
            var wav = WavOf(clip);
            fixed (byte* type = ".wav\0"u8)
                voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Data, wav.Size);
            voice.Music.Looping = true;
            voice.IsStream = true;
            Raylib.SetMusicVolume(voice.Music, Volume(volume));
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            voice.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(voice.Sound, Volume(volume));
            Raylib.PlaySound(voice.Sound);
        }
        int id = ++lastVoice;
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.IsStream) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.IsStream) Raylib.ResumeMusicStream(v.Music);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) Raylib.SetMusicVolume(v.Music, Volume(volume));
        else Raylib.SetSoundVolume(v.Sound, Volume(volume));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        if (v.IsStream) v.Music.Looping = loop;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    public void Update(float unscaledDelta)
    {
        foreach (var (id, v) in voices)
        {
            if (v.IsStream) Raylib.UpdateMusicStream(v.Music);
            if (v.Paused || Sounding(v)) continue;
            // A plain clip switched to looping while it played starts over; everything else that ran out ends.
            if (v.Loop && !v.IsStream) Raylib.PlaySound(v.Sound);
            else ended.Add(id);
        }
        foreach (var id in ended) Stop(id);
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        foreach (var w in wavs.Values) w.Dispose();
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    private static bool Sounding(Voice v) => v.IsStream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);

    private static void Release(Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        using var pcm = PcmBuffer.Samples(clip);
        var wave = new Wave
        {
            // raylib reads this first field as the frame count (samples per channel).
            SampleCount = (uint)(clip.Samples.Length / clip.Channels),
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = pcm.Data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private PcmBuffer WavOf(AudioClip clip)
    {
        if (!wavs.TryGetValue(clip, out var wav)) wavs[clip] = wav = PcmBuffer.Wav(clip);
        return wav;
    }

    private static float Volume(float v) => Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);
}
