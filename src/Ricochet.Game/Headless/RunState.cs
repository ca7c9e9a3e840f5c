using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game.Headless;

/// <summary>
/// The game's statics back to how a fresh app run finds them, so a tool can start a second run (another seed,
/// or the real game after a look at one level) in the same process. Progress lives in the store, not here.
/// </summary>
public static class RunState
{
    public static void Reset()
    {
        Progress.GameConstant.countTimeShowAd = 0;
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
        Services.Vibration.DeviceVibration.Reset();
    }
}
