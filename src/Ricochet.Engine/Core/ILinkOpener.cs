namespace Ricochet.Engine;

/// <summary>Opens an external address (the store page). Desktop: the system browser; headless: a recorder.</summary>
public interface ILinkOpener
{
    /// <summary>Hands the address to the platform; false when it could not be handed over.</summary>
    bool Open(string address);
}

/// <summary>Records what would have been opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>Set to stand for a platform that cannot open links: nothing is recorded and every open fails.</summary>
    public bool Fails { get; set; }

    public bool Open(string address)
    {
        if (Fails) return false;
        Opened.Add(address);
        return true;
    }
}
