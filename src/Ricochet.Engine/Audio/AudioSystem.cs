namespace Ricochet.Engine.Audio;

/// <summary>
/// The engine's sound: the backend, the game's master volume and the host's mute. The mute sits below the
/// master volume (a --mute flag, a test), so nothing the game sets can make a muted engine audible.
/// </summary>
public sealed class AudioSystem
{
    private float masterVolume = 1f;

    public AudioSystem(IAudioBackend backend, bool muted = false)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Muted = muted;
        Apply();
    }

    public IAudioBackend Backend { get; }

    public bool Muted { get; }

    /// <summary>The game's master volume in [0, 1] (see <see cref="AudioListener.Volume"/>).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = VolumeRange.Clamp(value);
            Apply();
        }
    }

    /// <summary>Advances the voices; sound runs on unscaled time, so it carries on while the game is frozen.</summary>
    internal void Update(float unscaledDelta) => Backend.Update(unscaledDelta);

    private void Apply() => Backend.MasterVolume = Muted ? 0f : masterVolume;
}
