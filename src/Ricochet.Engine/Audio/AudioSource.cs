namespace Ricochet.Engine.Audio;

/// <summary>
/// Plays sound from a scene object: its own clip (play, pause, stop, loop) and any number of one-shots that
/// mix over it and over each other. A disabled or destroyed source falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Room for the shots of a busy moment, so a shot in play grows no list.</summary>
    private readonly List<(int Voice, float Scale)> oneShots = new(16);
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;
    private int voice;
    private bool paused;

    private static IAudioBackend Backend => EngineContext.Current.Audio.Backend;

    /// <summary>Setting a different clip stops the current one; the new clip waits for <see cref="Play"/>.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopOwnClip();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0) Backend.SetLoop(voice, value);
        }
    }

    /// <summary>In [0, 1]; also scales the one-shots still sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = VolumeRange.Clamp(value);
            if (voice != 0) Backend.SetVolume(voice, volume);
            foreach (var (shot, scale) in oneShots) Backend.SetVolume(shot, VolumeRange.Clamp(volume * scale));
        }
    }

    /// <summary>True while the source's own clip sounds (not paused, not run out); one-shots do not count.</summary>
    public bool IsPlaying => voice != 0 && !paused && Backend.IsPlaying(voice);

    public bool IsPaused => paused;

    /// <summary>Resumes a paused clip; otherwise starts the clip from its beginning.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        if (paused)
        {
            UnPause();
            return;
        }
        StopOwnClip();
        voice = Backend.Start(clip, volume, loop, VoiceKind.Clip);
    }

    /// <summary>Holds the source's own clip; one-shots are short and run out on their own.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        Backend.Pause(voice);
        paused = true;
    }

    public void UnPause()
    {
        if (!paused) return;
        Backend.Resume(voice);
        paused = false;
    }

    /// <summary>Silences the source: its own clip and every one-shot it started.</summary>
    public void Stop()
    {
        StopOwnClip();
        foreach (var (shot, _) in oneShots) Backend.Stop(shot);
        oneShots.Clear();
    }

    /// <summary>Plays the clip once over whatever is sounding; it never cuts another sound. A null clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActiveAndEnabled) return;
        var backend = Backend;
        // By hand: a predicate would capture the backend in a new closure at every shot.
        int kept = 0;
        for (int i = 0; i < oneShots.Count; i++)
            if (backend.IsPlaying(oneShots[i].Voice)) oneShots[kept++] = oneShots[i];
        oneShots.RemoveRange(kept, oneShots.Count - kept);
        float scale = VolumeRange.Clamp(volumeScale);
        oneShots.Add((backend.Start(oneShot, VolumeRange.Clamp(volume * scale), false, VoiceKind.OneShot), scale));
    }

    protected internal override void OnDisable() => Stop();

    private void StopOwnClip()
    {
        if (voice != 0) Backend.Stop(voice);
        voice = 0;
        paused = false;
    }
}
