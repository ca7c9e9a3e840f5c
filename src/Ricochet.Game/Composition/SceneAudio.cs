using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Composition;

/// <summary>
/// Every scene carries the audio manager, as its content would; the first one made stays for the run and later
/// copies remove themselves. Clips come from the sound bank unless a host or test names another source
/// (tests use silent clips). Nothing is synthesised until a clip is played or a host with a sound device warms up.
/// </summary>
public static class SceneAudio
{
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());

    /// <summary>The sound bank's clips, by field name; the source unless a host or test names another.</summary>
    public static readonly Func<string, AudioClip?> BankClips = FromBank;

    public static Func<string, AudioClip?> Clips { get => GameRun.Current.Host.Clips ?? BankClips; set => GameRun.Current.Host.Clips = value; }

    /// <summary>
    /// For a host that plays to a device, once its first frame is drawn: the sound bank is made on the clip
    /// maker's low-priority thread, so later sounds find their clips made. Muted and headless hosts never call it.
    /// </summary>
    public static void WarmUp()
    {
        if (Clips == BankClips) Bank.Value.WarmUp();
    }

    /// <summary>Bytes of sound the bank holds so far (0 while nothing is made).</summary>
    public static long BankBytes => Bank.IsValueCreated ? Bank.Value.MadeBytes : 0;

    /// <summary>Adds the audio manager to the scene being built unless one already lives.</summary>
    public static void Ensure()
    {
        var live = AudioManager.instance;
        if (live != null && !live.IsDestroyed) return;
        Component.Instantiate(AudioManager.Template(Clips));
    }

    private static AudioClip? FromBank(string name) => SoundBank.Names.Contains(name) ? Bank.Value.Get(name) : null;
}
