using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Composition;

/// <summary>
/// Every scene carries the audio manager, as its content would; the first one made stays for the run and later
/// copies remove themselves. Clips come from the sound bank unless a host or test names another source
/// (tests use silent clips, so no scene waits for the synthesiser).
/// </summary>
public static class SceneAudio
{
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());
    private static readonly Func<string, AudioClip?> BankClips = FromBank;

    public static Func<string, AudioClip?> Clips { get => GameRun.Current.Host.Clips ?? BankClips; set => GameRun.Current.Host.Clips = value; }

    /// <summary>
    /// Starts making every clip of the sound bank on other threads while the host opens its window, so the first
    /// sound played finds its clip made instead of making it (half a second for a music loop) on the main thread.
    /// </summary>
    public static void Prepare()
    {
        if (Clips == BankClips) _ = Task.Run(() => Bank.Value.RenderAll());
    }

    /// <summary>Adds the audio manager to the scene being built unless one already lives.</summary>
    public static void Ensure()
    {
        var live = AudioManager.instance;
        if (live != null && !live.IsDestroyed) return;
        Component.Instantiate(AudioManager.Template(Clips));
    }

    private static AudioClip? FromBank(string name) => SoundBank.Names.Contains(name) ? Bank.Value.Get(name) : null;
}
