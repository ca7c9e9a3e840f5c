using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// Puts right, at the start of the main menu, the two stored moments a wrong clock or a damaged save can leave
/// unusable. A moment later than now (the clock was once set ahead) becomes now, so the reward comes due 24 hours
/// or one countdown later instead of at that far date. A moment stored as a number counts as absent: for the daily
/// reward that reads as now, and now is stored so that the claim comes due 24 hours on; for the gift it reads as ready.
/// </summary>
internal static class StoredDates
{
    public static void Correct(DateTime now)
    {
        if (IsNumber(GameConstant.LAST_DAY_GET_DAILY) || IsAhead(GameConstant.getLastDayDaily(), now))
            GameConstant.setLastDayDaily();
        // A number under the gift's key already reads as absent ("full"), and the ready gift stores "full" over it.
        if (IsAhead(ProgressStore.ReadString(MainMenuController.LAST_TIME, MainMenuController.GIFT_FULL), now))
            ProgressStore.WriteString(MainMenuController.LAST_TIME, StoredMoment.Now(now));
    }

    /// <summary>A key that holds a number reads the same whatever default is asked for.</summary>
    private static bool IsNumber(string key) =>
        ProgressStore.Current.HasKey(key) && ProgressStore.ReadInt(key, 0) == ProgressStore.ReadInt(key, 1);

    private static bool IsAhead(string stored, DateTime now) => StoredMoment.TryParse(stored, out var moment) && moment > now;
}
