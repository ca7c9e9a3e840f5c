using Ricochet.Engine.Audio;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.Vibration;

namespace Ricochet.Game.Services;

/// <summary>What the host tells the game's services for this run, and the run's one audio manager.</summary>
public sealed class HostSettings
{
    public string? DataFolder;
    public string? RemoteConfigPath;
    public Action<string> Log = GameServices.StandardError;
    public IVibration Vibration = new NoVibration();

    /// <summary>Where scene audio takes its clips; null for the game's own sound bank.</summary>
    public Func<string, AudioClip?>? Clips;

    public AudioManager? Audio;
}
