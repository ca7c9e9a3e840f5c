namespace Ricochet.Engine;

/// <summary>Opens an external address (the store page). Desktop: the system browser; headless: a recorder.</summary>
public interface ILinkOpener
{
    void Open(string address);
}

/// <summary>Records what would have been opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
