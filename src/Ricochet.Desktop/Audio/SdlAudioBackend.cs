using Ricochet.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Audio;

/// <summary>
/// Sound through SDL: each voice is an audio stream bound to the default playback device, which mixes them. A
/// clip's float samples go into its stream as they are; a looping voice gets its clip again whenever less than
/// one clip's length is left queued, so it loops without a seam. Pausing a voice unbinds its stream and keeps
/// what was queued; the master volume is the device's gain.
/// </summary>
internal sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice(IntPtr stream, AudioClip clip)
    {
        public SDL_AudioStream* Stream => (SDL_AudioStream*)stream;
        public AudioClip Clip { get; } = clip;
        public bool Loop;
        public bool Paused;
    }

    private readonly SDL_AudioDeviceID device;
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private float masterVolume = 1f;
    private int lastVoice;

    private SdlAudioBackend(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>The device's backend, or a silent one (said once) when muted or when no sound device opens.</summary>
    public static IAudioBackend Open(bool muted)
    {
        if (muted) return new SilentAudioBackend();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
            if (device != 0) return new SdlAudioBackend(device);
        }
        Console.Error.WriteLine($"ricochet: no sound device could be opened ({SDL_GetError()}); the game plays silently");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return new SilentAudioBackend();
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Volume(value);
            SDL_SetAudioDeviceGain(device, masterVolume);
        }
    }

    public int Start(AudioClip clip, float volume, bool loop, VoiceKind kind)
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        int id = ++lastVoice;
        if (stream == null) return id;
        var voice = new Voice((IntPtr)stream, clip) { Loop = loop };
        SDL_SetAudioStreamGain(stream, Volume(volume));
        Queue(voice);
        SDL_BindAudioStream(device, stream);
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) SDL_DestroyAudioStream(v.Stream);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        SDL_UnbindAudioStream(v.Stream);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        SDL_BindAudioStream(device, v.Stream);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) SDL_SetAudioStreamGain(v.Stream, Volume(volume));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    public void Update(float unscaledDelta)
    {
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (v.Loop)
            {
                if (SDL_GetAudioStreamQueued(v.Stream) < ClipBytes(v.Clip)) Queue(v);
            }
            else if (!Sounding(v)) ended.Add(id);
        }
        foreach (var id in ended) Stop(id);
        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) SDL_DestroyAudioStream(v.Stream);
        voices.Clear();
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static bool Sounding(Voice v) => SDL_GetAudioStreamQueued(v.Stream) > 0;

    private static int ClipBytes(AudioClip clip) => clip.Samples.Length * sizeof(float);

    private static void Queue(Voice v)
    {
        var samples = v.Clip.Samples;
        if (samples.Length == 0) return;
        fixed (float* p = samples) SDL_PutAudioStreamData(v.Stream, (IntPtr)p, ClipBytes(v.Clip));
    }

    private static float Volume(float v) => Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);
}
