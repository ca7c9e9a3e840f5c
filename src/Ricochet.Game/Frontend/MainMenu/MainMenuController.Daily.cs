using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;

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

    /// <summary>At the start of the menu: opens the dialog when a claim is due.</summary>
    private void CheckDailyReward()
    {
        int day = DayNumber();
        if (day == 1)
        {
            openDialogDaily();
            return;
        }
        if (day < DailyReward.DAYS && DaysSinceLastClaim() >= 1) openDialogDaily();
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

    public void closeDialogDaily() => dialogDaily?.GetComponent<UIScaleAnimation>()?.close();

    public void claimDailyReward()
    {
        var cell = TodaysCell();
        if (cell?.imgTick == null) return;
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

    /// <summary>Grants today's reward once the tick has stamped onto the cell.</summary>
    private void dailyReceived()
    {
        var cell = TodaysCell();
        if (cell == null) return;
        cell.imgToday?.SetActive(false);
        if (cell.itemIcon != null) cell.itemIcon.Tint = ClaimedTint;
        int before = GameConstant.getGold();
        int day = DayNumber();
        DailyReward.ForDay(day).Grant();
        CountGoldUp(before);
        GameConstant.setLastDayDaily();
        // From a stored number below 1 the next day is 2, not that number plus one.
        if (GameConstant.getDailyCount() < 1) GameConstant.setDailyCount(day + 1);
        else GameConstant.addDailyCount(1);
    }

    /// <summary>The day the next claim grants; a stored number below 1 (a damaged save) counts as day 1.</summary>
    private static int DayNumber() => Math.Max(1, GameConstant.getDailyCount());

    private DailyRewardObject? TodaysCell()
    {
        int n = DayNumber();
        return DailyReward.IsDay(n) && n <= dailyObjects.Length ? dailyObjects[n - 1] : null;
    }
}
