namespace Ricochet.Game.Services.Remote;

/// <summary>The remote settings as last fetched in this run, who listens, and a fetch under way.</summary>
public sealed class RemoteState
{
    public Dictionary<string, object> values = new(StringComparer.Ordinal);
    public Action? updated;
    public float fetchLeft = -1f;

    /// <summary>Settings have been read at least once in this run.</summary>
    public bool arrived;
    public readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    internal ServicePump? Pump;
}
