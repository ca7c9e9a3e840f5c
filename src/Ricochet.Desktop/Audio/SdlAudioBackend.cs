using Ricochet.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Audio;

/// <summary>
/// Sound through SDL: each voice is an audio stream bound to the default playback device, which mixes them. A
/// clip's 16-bit samples go into its stream as they are; a looping voice gets its clip again whenever less than
/// one clip's length is left queued, so it loops without a seam. A voice whose clip is not made yet asks for it
/// and starts when it is (or is given up, see <see cref="LateStart"/>): a frame never waits for the synthesiser.
/// Pausing a voice unbinds its stream and keeps what was queued; the master volume is the device's gain.
/// </summary>
internal sealed unsafe class SdlAudioBackend : IAudioBackend, IDisposable
{
    private sealed class Voice(IntPtr stream, AudioClip clip)
    {
        public SDL_AudioStream* Stream => (SDL_AudioStream*)stream;
        public AudioClip Clip { get; } = clip;
        public VoiceKind Kind;
        public bool Loop;
        public bool Paused;
        public bool Waiting;
        public double Waited;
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
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        int id = ++lastVoice;
        if (stream == null) return id;
        var voice = new Voice((IntPtr)stream, clip) { Kind = kind, Loop = loop, Waiting = true };
        SDL_SetAudioStreamGain(stream, Volume(volume));
        if (!clip.IsReady) clip.Request();
        StartIfReady(voice);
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
        if (!v.Waiting) SDL_BindAudioStream(device, v.Stream);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) SDL_SetAudioStreamGain(v.Stream, Volume(volume));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.Paused && (v.Waiting || Sounding(v));

    public void Update(float unscaledDelta)
    {
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (v.Waiting)
            {
                if (float.IsFinite(unscaledDelta) && unscaledDelta > 0) v.Waited += unscaledDelta;
                if (!StartIfReady(v) && LateStart.GivesUp(v.Kind, v.Loop, v.Waited)) ended.Add(id);
            }
            else if (v.Loop)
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

    /// <summary>Queues the clip and lets the device pull it once the clip is made; true when the voice runs.</summary>
    private bool StartIfReady(Voice v)
    {
        if (!v.Clip.IsReady) return false;
        v.Waiting = false;
        Queue(v);
        if (!v.Paused) SDL_BindAudioStream(device, v.Stream);
        return true;
    }

    private static bool Sounding(Voice v) => SDL_GetAudioStreamQueued(v.Stream) > 0;

    private static int ClipBytes(AudioClip clip) => clip.Pcm.Length * sizeof(short);

    private static void Queue(Voice v)
    {
        var samples = v.Clip.Pcm;
        if (samples.Length == 0) return;
        fixed (short* p = samples) SDL_PutAudioStreamData(v.Stream, (IntPtr)p, ClipBytes(v.Clip));
    }

    private static float Volume(float v) => Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);
}
