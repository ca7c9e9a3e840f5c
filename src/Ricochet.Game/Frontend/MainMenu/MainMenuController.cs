using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// The hub: menu music and its switch, the gold counter, the shop, the way to the stages, the store link, the
/// remote settings, and (in the other parts of this class) the daily reward and the timed gift.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string SCENE = "MainMenu";
    public const string QUIT_QUESTION = "Leave the dojo?";

    public string moreGameLink = "";

    /// <summary>The store link's button, offered only when the game has a store page to open.</summary>
    public SceneObject? rateButton;

    /// <summary>Says that the store page could not be opened.</summary>
    public SceneObject? dialogLinkFailed;
    public UIButton? btMusic;
    public SceneObject? dialogShop;
    public UILabel? lblGoldAmount;
    public float lerpScoreTime;
    public float goldLerpTime;
    public int goldToShow;
    public int targetGoldLerp;
    public bool loadRewardFailed;

    /// <summary>True until the first main menu of the run has started.</summary>
    public static bool firstTimeOpenGame { get => GameRun.Current.Frontend.firstTimeOpenGame; set => GameRun.Current.Frontend.firstTimeOpenGame = value; }

    /// <summary>The quit prompt Esc opens when no dialog is open.</summary>
    public DialogConfirm? dialogQuit;

    /// <summary>What went wrong with the saved progress, shown over everything else.</summary>
    public StoreNotice? storeNotice;
    public Settings.SettingsController? dialogSettings;

    private ShopController? Shop => dialogShop?.GetComponent<ShopController>();

    protected override void OnEnable()
    {
        AdsManager.onRewardGift += onRewardGift;
        AdsManager.onRewardGiftLoadFailed += onRewardGiftLoadFailed;
    }

    protected override void OnDestroy()
    {
        payPendingDaily();
        // A static event would otherwise keep every main menu ever shown alive, and each would still act on new settings.
        RemoteSettings.Updated -= RemoteSettingsUpdated;
        AdsManager.onRewardGift -= onRewardGift;
        AdsManager.onRewardGiftLoadFailed -= onRewardGiftLoadFailed;
    }

    protected override void Start()
    {
        moreGameLink = StorePage.Address() ?? "";
        rateButton?.SetActive(moreGameLink.Length > 0);
        // The settings at hand (on a first launch, the bundled ones) are in the store before the menu decides on
        // the daily dialog; the fetch the subscription asks for brings them again later.
        if (RemoteSettings.EnsureFetched()) RemoteSettingsUpdated();
        RemoteSettings.Updated += RemoteSettingsUpdated;
        WeaponsInBar.ReturnToStock();
        updateMusicButtonState();
        AudioManager.instance?.playMainMenuMusic();
        if (GameConstant.getLevelStatus(1) == -1) GameConstant.setLevelStatus(1, 0);
        StoredDates.Correct(EngineContext.Current.Clock.Now);
        checkGift();
        CheckDailyReward();
        AdsManager.RequestRewardBasedVideo();
        loadRewardFailed = false;
        if (firstTimeOpenGame)
        {
            GameConstant.increaseRetentionCount();
            firstTimeOpenGame = false;
        }
        updateGoldText();
        updateContinueButton();
    }

    protected override void Update()
    {
        if (goldLerpTime > 0f) startAddGold();
        if (Input.GetKeyDown(Key.Escape)) Back();
    }

    public void turnMusicOnOff()
    {
        if (GameConstant.isMusicOn() == 1)
        {
            GameConstant.setMusic(0);
            ShowMusic(false);
            return;
        }
        GameConstant.setMusic(1);
        ShowMusic(true);
        AudioManager.instance?.playMainMenuMusic();
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void toStageSelect()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        Scenes.LoadScene(StageSelectController.SCENE);
    }

    public void openShop()
    {
        updateGoldText();
        AudioManager.instance?.playClickAtMainMenuSound();
        Shop?.openShop();
    }

    public void closeShop()
    {
        updateGoldText();
        dialogShop?.SetActive(false);
    }

    /// <summary>
    /// Opens the game's store page; the in-level rate prompt is then never offered again. When the page cannot be
    /// opened a dialog says so, and the prompt stays on offer.
    /// </summary>
    public void openMoreGame()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        if (StoreLink.Open(moreGameLink)) GameConstant.disableShowRate();
        else dialogLinkFailed?.GetComponent<UIScaleAnimation>()?.open();
    }

    public void showRewardVideoForGift()
    {
        if (!isGiftReady) return;
        if (!loadRewardFailed) AdsManager.showRewardAdsForGift();
        else ShowRewardedVideo();
    }

    public void closeLinkFailed() => dialogLinkFailed?.GetComponent<UIScaleAnimation>()?.close();

    public void quitGame() => AppLifetime.RequestQuit();

    public void closeQuit() => dialogQuit?.close();

    private void updateMusicButtonState() => ShowMusic(GameConstant.isMusicOn() == 1);

    private void ShowMusic(bool on)
    {
        if (btMusic != null) btMusic.NormalSprite = on ? "music_on" : "music_off";
        AudioListener.Volume = on ? 1f : 0f;
    }

    private void updateGoldText() => ShowGold(GameConstant.getGold());

    private void ShowGold(int gold)
    {
        if (lblGoldAmount != null) lblGoldAmount.Text = ShopController.FormatGold(gold);
    }

    /// <summary>Counts the label up to the new gold, faster towards the end.</summary>
    private void startAddGold()
    {
        lerpScoreTime += Time.UnscaledDeltaTime / goldLerpTime;
        float t = Math.Clamp(lerpScoreTime, 0f, 1f);
        goldToShow = (int)(goldToShow + (targetGoldLerp - goldToShow) * t);
        if (goldToShow >= targetGoldLerp - 2)
        {
            goldLerpTime = 0f;
            goldToShow = targetGoldLerp;
        }
        ShowGold(goldToShow);
    }

    /// <summary>Starts the count-up from the gold shown before a reward to the gold after it.</summary>
    private void CountGoldUp(int before)
    {
        goldToShow = before;
        targetGoldLerp = GameConstant.getGold();
        goldLerpTime = 2f;
    }

    private void RemoteSettingsUpdated()
    {
        GameConstant.setBannerID(RemoteSettings.GetString(RemoteConfigKeys.IDBanerAndroid, GameConstant.getBannerID()));
        GameConstant.setFullID(RemoteSettings.GetString(RemoteConfigKeys.IDInterAndroid, GameConstant.getFullID()));
        GameConstant.setRewardID(RemoteSettings.GetString(RemoteConfigKeys.IDRewardAndroid, GameConstant.getRewardID()));
        GameConstant.setShowBanner(RemoteSettings.GetInt(RemoteConfigKeys.ShowBannerAndroid, RemoteConfigKeys.ShowBannerAndroidDefault));
        GameConstant.setVibrate(RemoteSettings.GetInt(RemoteConfigKeys.OnVibration, RemoteConfigKeys.OnVibrationDefault));
        GameConstant.setCountTimeShowAd(RemoteSettings.GetInt(RemoteConfigKeys.CountTimeAndroid, RemoteConfigKeys.CountTimeAndroidDefault));
        GameConstant.setShowRateServer(RemoteSettings.GetInt(RemoteConfigKeys.ShowRate, RemoteConfigKeys.ShowRateDefault));
        GameConstant.setLevelToShowAds(RemoteSettings.GetInt(RemoteConfigKeys.LevelStartAds, RemoteConfigKeys.LevelStartAdsDefault));
        GameConstant.setShowDaily(RemoteSettings.GetInt(RemoteConfigKeys.ShowDaily, RemoteConfigKeys.ShowDailyDefault));
    }

    private void ShowRewardedVideo() => AdServices.Video.Show(IVideoAdsService.RewardedPlacement, HandleShowResult);

    private void HandleShowResult(ShowResult result)
    {
        if (result == ShowResult.Finished) getGift();
    }

    private void onRewardGift() => getGift();

    private void onRewardGiftLoadFailed() => loadRewardFailed = true;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            GoToMinimize();
            AudioListener.Volume = 0f;
            return;
        }
        GoToMaximize();
        if (GameConstant.isMusicOn() == 1) AudioListener.Volume = 1f;
    }

    /// <summary>Esc: the topmost open dialog closes first (a question answering No); with none open, the quit prompt.</summary>
    private void Back()
    {
        if (storeNotice != null && storeNotice.IsOpen) { storeNotice.ok(); return; }
        if (dialogQuit != null && dialogQuit.IsOpen) { closeQuit(); return; }
        if (dialogSettings != null && dialogSettings.IsOpen) { dialogSettings.back(); return; }
        if (dialogLinkFailed != null && dialogLinkFailed.ActiveSelf) { closeLinkFailed(); return; }
        if (Shop is { } shop && shop.HandleBack()) { updateGoldText(); return; }
        if (dialogGift != null && dialogGift.ActiveSelf) { dialogGift.GetComponent<UIScaleAnimation>()?.close(); return; }
        if (dialogDaily != null && dialogDaily.ActiveSelf) { closeDialogDaily(); return; }
        dialogQuit?.show(QUIT_QUESTION);
    }
}
