namespace Ricochet.Engine.Audio;

/// <summary>Where sound goes (placeholder until the sound abstractions land).</summary>
public interface IAudioBackend
{
}

public sealed class SilentAudioBackend : IAudioBackend
{
}

public sealed class AudioSystem(IAudioBackend backend)
{
    public IAudioBackend Backend { get; } = backend;
}
