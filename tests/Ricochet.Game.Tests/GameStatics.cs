using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.Remote;
using Ricochet.Game.Services.Vibration;

namespace Ricochet.Game.Tests;

/// <summary>Tests that touch the game's static state run one at a time, each after <see cref="GameStatics.Reset"/>.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection;

public static class GameStatics
{
    public static void Reset()
    {
        GameConstant.UseStore(new InMemorySettingsStore());
        GameConstant.countTimeShowAd = 0;
        LevelSource.Use(new MapsFolderLevelSource());
        GameServices.Reset();
        AdsManager.Reset();
        AdServices.Reset();
        RemoteSettings.Reset();
        AudioManager.instance = null;
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        LevelSelectController.currentPage = 0;
        MainMenuController.firstTimeOpenGame = true;
        MainMenuController.ResetGiftClock();
        ShopController.selectedItem = default;
        ShopController.selectedObject = null;
        ShopController.ClearListeners();
        FPSDisplay.shown = false;
        GameController.currentWorld = 0;
        GameController.currentLevel = 0;
        GameController.currentAbility = PlayerController.PlayerAbility.NORMAL;
        GameController.totalGold = 0;
        GameController.STAR_TO_UNLOCK = 140;
        LevelProblems.Reset();
        DeviceVibration.Reset();
    }
}
