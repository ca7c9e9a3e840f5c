using Ricochet.Engine;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Game.Level;

// The win dialog's rewarded video: watched to the end, it banks the level's gold a second time.
public sealed partial class GameController
{
    protected override void OnEnable()
    {
        // Never twice, should the controller's object be shown again.
        AdsManager.onRewardGift -= onRewardVideo;
        AdsManager.onRewardGiftLoadFailed -= rewardAdFailed;
        AdsManager.onRewardGift += onRewardVideo;
        AdsManager.onRewardGiftLoadFailed += rewardAdFailed;
    }

    protected override void OnDestroy()
    {
        if (LevelService.Current == this) LevelService.Use(null);
        returnUnthrownWeapons();
        AdsManager.onRewardGift -= onRewardVideo;
        AdsManager.onRewardGiftLoadFailed -= rewardAdFailed;
    }

    /// <summary>Every win offers the video once, saying what it pays: the level's gold again.</summary>
    private void offerVideo()
    {
        dialogWinVideoAd?.SetActive(true);
        setText(dialogWinVideoAd, goldTexts.Offer(totalGold));
    }

    /// <summary>The video button: the ads SDK's video, or the second service's when the SDK's failed to load.</summary>
    public void playVideoAds()
    {
        if (AdsManager.loadRewardVideoFailed) ShowRewardedVideo();
        else AdsManager.showRewardAds();
    }

    public void ShowRewardedVideo() => AdServices.Video.Show(IVideoAdsService.RewardedPlacement, HandleShowResult);

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Skipped:
                GameConstant.countTimeShowAd = Time.RealtimeSinceStartup;
                break;
            case ShowResult.Finished:
                if (!canDoubleGold()) return;
                setText(dialogWinGoldAmount, goldTexts.Amount(totalGold * 2));
                dialogWinVideoAd!.SetActive(false);
                GameConstant.addGold(totalGold);
                GameConstant.countTimeShowAd = Time.RealtimeSinceStartup;
                break;
        }
    }

    /// <summary>The SDK's payout: the count-up runs again, to twice the level's gold.</summary>
    private void onRewardVideo()
    {
        if (!canDoubleGold()) return;
        durationScoreTime = 2f;
        goldToShow = totalGold;
        GameConstant.addGold(totalGold);
        totalGold *= 2;
        dialogWinVideoAd!.SetActive(false);
    }

    private void rewardAdFailed()
    {
    }

    /// <summary>Only a won level's video button pays, and it goes at the first payout: one doubling per win.</summary>
    private bool canDoubleGold() => isWin && dialogWinVideoAd != null && dialogWinVideoAd.ActiveSelf;
}
