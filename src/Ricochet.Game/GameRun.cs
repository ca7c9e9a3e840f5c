using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Level;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game;

/// <summary>
/// Everything the game keeps for a whole run, beside the progress store: one per engine, so every host (the
/// window, each test, each level a tool plays on its own thread) runs its own game. The static names the game
/// is written against (<c>GameController.currentLevel</c>, <c>AdsManager.adRequested</c>, ...) read and write
/// the parts below for the engine running on the calling thread.
/// </summary>
public sealed class GameRun
{
    /// <summary>The run of the engine on this thread.</summary>
    public static GameRun Current => EngineContext.Current.State<GameRun>();

    public LevelPlayState Level { get; } = new();

    public FrontendState Frontend { get; } = new();

    public GiftClock Gift { get; } = new();

    public ShopState Shop { get; } = new();

    public AdsState Ads { get; } = new();

    public RemoteState Remote { get; } = new();

    public HostSettings Host { get; } = new();
}
