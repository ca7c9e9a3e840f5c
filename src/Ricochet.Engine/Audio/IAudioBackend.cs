namespace Ricochet.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's device, or the silent recorder of the headless host. A voice is one playing
/// copy of a clip; any number of voices mix, so starting one never cuts another. Voice ids start at 1 and are
/// never reused, so a stale id is simply unknown: every call on an unknown or ended voice does nothing.
/// The backend keeps whatever it needs per clip (a device copy, say) for as long as it lives.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Multiplies every voice; the engine writes the game's master volume here, 0 when muted.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts the clip from its beginning at a volume in [0, 1] and returns the new voice's id.</summary>
    int Start(AudioClip clip, float volume, bool loop, VoiceKind kind);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice sounds: started, not paused, stopped or run out.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once per frame with the unscaled frame time: voices that ran out end and loops start over.</summary>
    void Update(float unscaledDelta);
}

/// <summary>How a voice was started: as a source's own clip, or as a one-shot mixed over everything else.</summary>
public enum VoiceKind
{
    Clip,
    OneShot,
}
