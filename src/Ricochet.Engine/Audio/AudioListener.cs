namespace Ricochet.Engine.Audio;

/// <summary>The master volume of the running engine, for game code.</summary>
public static class AudioListener
{
    /// <summary>In [0, 1]; multiplies every sound. A host's mute stays in force whatever is set here.</summary>
    public static float Volume
    {
        get => EngineContext.Current.Audio.MasterVolume;
        set => EngineContext.Current.Audio.MasterVolume = value;
    }
}
