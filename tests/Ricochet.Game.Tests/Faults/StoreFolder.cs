using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Headless;

namespace Ricochet.Game.Tests.Faults;

/// <summary>A data folder of its own for one test, and the real game started on the settings file in it.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ricochet-faults-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Opens the store in <paramref name="folder"/> (this folder unless told), starts the game and runs it to the main menu.</summary>
    public static (GameSession Session, FileSettingsStore Store) StartGame(string folder)
    {
        var store = FileSettingsStore.Open(folder);
        var session = GameSession.Start(store, seed: 7, now: new DateTime(2026, 3, 14, 12, 0, 0));
        Assert.True(session.RunUntil(() => session.Scene == MainMenuController.SCENE, 300));
        session.RunSeconds(0.8f);
        return (session, store);
    }

    /// <summary>The notice's text when it is open on the main menu, else null.</summary>
    public static string? NoticeText()
    {
        var dialog = SceneObject.Find("DialogStoreNotice");
        return dialog == null ? null : Frontend.FrontendHost.TextOf(GameSession.FindUnder(dialog, "Message"));
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
