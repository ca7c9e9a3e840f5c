using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// The daily reward: fifteen days of rewards, one claim at least 24 hours after the one before. Missed days
/// reset nothing; from day 15 on the dialog no longer opens by itself.
/// </summary>
public sealed partial class MainMenuController
{
    private static readonly Color ClaimedTint = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? btClaimDailyReward;
    public DailyRewardObject[] dailyObjects = [];
    public SceneObject? dialogDaily;

    /// <summary>The menu's daily button, shown while a claim is due; it is the way to the 15th day, which never opens by itself.</summary>
    public SceneObject? btDaily;

    /// <summary>Claimed and not yet paid: the tick's stamp is still running.</summary>
    private bool dailyClaimPending;

    /// <summary>At the start of the menu: opens the dialog when a claim is due.</summary>
    private void CheckDailyReward()
    {
        updateDailyButton();
        int day = DayNumber();
        if (day == 1)
        {
            openDialogDaily();
            return;
        }
        if (day < DailyReward.DAYS && DaysSinceLastClaim() >= 1) openDialogDaily();
    }

    /// <summary>A claim is due: the first day, or a day up to the 15th at least a day after the last claim.</summary>
    public bool isDailyDue()
    {
        int day = DayNumber();
        return day == 1 || (day <= DailyReward.DAYS && DaysSinceLastClaim() >= 1);
    }

    /// <summary>The daily button shows while the dialog would open with a claim to make.</summary>
    private void updateDailyButton() => btDaily?.SetActive(GameConstant.canShowDaily() && isDailyDue() && !dailyClaimPending);

    /// <summary>The daily button: opens the dialog by hand.</summary>
    public void openDailyByHand()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        openDialogDaily();
    }

    /// <summary>Whole days since the last claim; a stored date that cannot be read counts as a claim long due.</summary>
    private int DaysSinceLastClaim()
    {
        if (!StoredMoment.TryParse(GameConstant.getLastDayDaily(), out var last)) return int.MaxValue;
        return (int)Math.Min(int.MaxValue, StoredMoment.Elapsed(last, EngineContext.Current.Clock.Now).TotalDays);
    }

    public void openDialogDaily()
    {
        if (!GameConstant.canShowDaily()) return;
        dialogDaily?.GetComponent<UIScaleAnimation>()?.open();
        int n = DayNumber();
        for (int i = 0; i < dailyObjects.Length; i++)
        {
            var cell = dailyObjects[i];
            if (i < n - 1)
            {
                cell.imgToday?.SetActive(false);
                cell.imgTick?.SetActive(true);
                if (cell.itemIcon != null) cell.itemIcon.Tint = ClaimedTint;
            }
            else if (i == n - 1)
            {
                cell.imgToday?.SetActive(true);
            }
        }
        // A damaged day number has no cell to claim.
        btClaimDailyReward?.SetActive(DailyReward.IsDay(n) && n <= dailyObjects.Length);
    }

    /// <summary>Closing pays a claim whose stamp has not finished: a claim always pays.</summary>
    public void closeDialogDaily()
    {
        if (dailyClaimPending) dailyReceived();
        dialogDaily?.GetComponent<UIScaleAnimation>()?.close();
    }

    public void claimDailyReward()
    {
        var cell = TodaysCell();
        if (cell?.imgTick == null || dailyClaimPending) return;
        dailyClaimPending = true;
        cell.imgTick.SetActive(true);
        var scale = cell.imgTick.GetComponent<TweenScale>();
        var alpha = cell.imgTick.GetComponent<TweenAlpha>();
        if (scale != null)
        {
            scale.ResetToBeginning();
            scale.OnFinished.Set(dailyReceived);
            scale.PlayForward();
        }
        if (alpha != null)
        {
            alpha.ResetToBeginning();
            alpha.PlayForward();
        }
        btClaimDailyReward?.SetActive(false);
        if (scale == null) dailyReceived();
    }

    /// <summary>Grants today's reward once the tick has stamped onto the cell, or sooner when the dialog closes first.</summary>
    private void dailyReceived()
    {
        var cell = TodaysCell();
        if (cell == null || !dailyClaimPending) return;
        cell.imgToday?.SetActive(false);
        if (cell.itemIcon != null) cell.itemIcon.Tint = ClaimedTint;
        int before = GameConstant.getGold();
        grantDaily();
        CountGoldUp(before);
        updateDailyButton();
    }

    /// <summary>Pays the claimed day and moves on to the next one.</summary>
    private void grantDaily()
    {
        dailyClaimPending = false;
        int day = DayNumber();
        DailyReward.ForDay(day).Grant();
        GameConstant.setLastDayDaily();
        // From a stored number below 1 the next day is 2, not that number plus one.
        if (GameConstant.getDailyCount() < 1) GameConstant.setDailyCount(day + 1);
        else GameConstant.addDailyCount(1);
    }

    /// <summary>The menu ends (the player leaves it) with a claim still stamping: it is paid all the same.</summary>
    private void payPendingDaily()
    {
        if (dailyClaimPending) grantDaily();
    }

    /// <summary>The day the next claim grants; a stored number below 1 (a damaged save) counts as day 1.</summary>
    private static int DayNumber() => Math.Max(1, GameConstant.getDailyCount());

    private DailyRewardObject? TodaysCell()
    {
        int n = DayNumber();
        return DailyReward.IsDay(n) && n <= dailyObjects.Length ? dailyObjects[n - 1] : null;
    }
}
