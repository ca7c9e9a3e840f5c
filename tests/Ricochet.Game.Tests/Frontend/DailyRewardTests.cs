/*
 * Pins down when the daily dialog opens by itself, what each day pays and how damaged stored
 * values are treated. Each test writes the switch, day number and last claim into the store, opens
 * the main menu so that it decides from them, and compares the dialog or the resulting gold, items
 * and day. Time comes from the host's clock, which a test can move between two visits. Amounts are
 * measured against the 500 gold of a new store.
 */
using System.Globalization;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

public class DailyRewardTests
{
    private readonly FrontendHost app = new();

    /// <summary>
    /// A null last claim leaves the date key unwritten, as for a player who has never claimed.
    /// </summary>
    private void Store(int day, DateTime? lastClaim, bool daily = true)
    {
        app.Store.SetInt("key_show_daily", daily ? 1 : 0);
        app.Store.SetInt("daily_count", day);
        if (lastClaim is { } at) app.Store.SetString("last_day_daily", at.ToString("G", CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// Loads the menu scene again on each call, so one test can ask repeatedly after changing the
    /// clock or the store.
    /// </summary>
    private bool Opens()
    {
        app.Open(MainMenuController.SCENE);
        return app.MainMenu().dialogDaily!.ActiveSelf;
    }

    [Theory]
    [InlineData(1, null, true, true)]            // the first day opens at every start until claimed
    [InlineData(1, null, false, false)]          // ... but only with the remote switch on
    [InlineData(2, -24.0, true, true)]           // 24 hours after the last claim
    [InlineData(2, -23.98, true, false)]         // a minute short of it
    [InlineData(7, -24.0 * 7, true, true)]       // a week away: still due, no reset
    [InlineData(14, -48.0, true, true)]
    [InlineData(15, -48.0, true, false)]         // from day 15 on it no longer opens by itself
    [InlineData(16, -48.0, true, false)]
    [InlineData(3, -48.0, false, false)]
    public void TheDialogOpensByItselfWhenAClaimIsDue(int day, double? hoursSinceClaim, bool daily, bool opens)
    {
        Store(day, hoursSinceClaim is { } h ? FrontendHost.Start.AddHours(h) : null, daily);
        Assert.Equal(opens, Opens());
    }

    [Fact]
    public void AClaimAtElevenIsDueAtElevenTheNextDay()
    {
        // The rule counts elapsed time, not calendar days. After a claim at 23:00, 22:59 the next
        // day is 23 hours 59 minutes and not due, though the date has changed; 23:00 is exactly 24
        // hours and due.
        app.Clock.Now = new DateTime(2026, 3, 14, 23, 0, 0);
        Store(1, null);
        app.Open(MainMenuController.SCENE);
        ClaimToday();
        Assert.Equal(2, GameConstant.getDailyCount());

        app.Clock.Now = new DateTime(2026, 3, 15, 22, 59, 0);
        Assert.False(Opens());
        app.Clock.Now = new DateTime(2026, 3, 15, 23, 0, 0);
        Assert.True(Opens());
    }

    /// <summary>
    /// Needs the main menu loaded with its dialog open. The first settle lets the dialog come to
    /// rest before the click; the second lets the tick's stamp land, which is when the reward is
    /// granted.
    /// </summary>
    private void ClaimToday()
    {
        app.Settle();
        app.Click(app.MainMenu().btClaimDailyReward!);
        app.Settle();
    }

    [Fact]
    public void ClaimingStampsTheTickGrantsTheDayAndCountsTheGoldUp()
    {
        Store(1, null);
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();
        var today = menu.dailyObjects[0];
        Assert.True(today.imgToday!.ActiveSelf);

        app.Settle();
        app.Click(menu.btClaimDailyReward!);
        // These checks run between the click and the settle: the button goes and the tick shows at
        // once, while the gold is still unpaid.
        Assert.False(menu.btClaimDailyReward!.ActiveSelf);
        Assert.True(today.imgTick!.ActiveSelf);
        Assert.Equal(500, GameConstant.getGold()); // granted when the stamp lands
        app.Settle();

        Assert.Equal(600, GameConstant.getGold());
        Assert.Equal(2, GameConstant.getDailyCount());
        Assert.False(today.imgToday.ActiveSelf);
        Assert.Equal(new Ricochet.Engine.Color(0.5f, 0.5f, 0.5f), today.itemIcon!.Tint);
        // The stored gold is already 600, but the label counts up to it and needs the extra
        // second.
        app.RunSeconds(1f);
        Assert.Equal("600", menu.lblGoldAmount!.Text);
    }

    /// <summary>
    /// The gold column is what the day adds, so day 14 ends at 500 + 250 = 750. Day 15 pays no gold
    /// but one of each item.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0, 0, 0)]
    [InlineData(12, 0, 0, 0, 2, 0)]
    [InlineData(14, 250, 0, 0, 0, 0)]
    [InlineData(15, 0, 1, 1, 1, 1)]
    public void EachDayGrantsItsRowOfTheTable(int day, int gold, int darts, int triples, int supers, int bombs)
    {
        // Exactly 24 hours before the start, the shortest wait that makes a claim due.
        Store(day, FrontendHost.Start.AddDays(-1));
        app.Open(MainMenuController.SCENE);
        app.MainMenu().openDialogDaily(); // day 15 does not open by itself
        ClaimToday();

        Assert.Equal((500 + gold, darts, triples, supers, bombs),
            (GameConstant.getGold(), GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount()));
        Assert.Equal(day + 1, GameConstant.getDailyCount());
    }

    [Fact]
    public void EarlierDaysShowTheirTicksAndTodayItsMarker()
    {
        Store(4, FrontendHost.Start.AddDays(-2));
        app.Open(MainMenuController.SCENE);
        var cells = app.MainMenu().dailyObjects;

        // Cells are indexed from zero, so day 4 is cell 3: cells 0 to 2 carry ticks, cell 3 the
        // marker, and the later ones neither.
        Assert.All(cells.Take(3), c => Assert.True(c.imgTick!.ActiveSelf && !c.imgToday!.ActiveSelf));
        Assert.True(cells[3].imgToday!.ActiveSelf);
        Assert.All(cells.Skip(4), c => Assert.False(c.imgTick!.ActiveSelf || c.imgToday!.ActiveSelf));
    }

    /// <summary>
    /// An unreadable date must not lock the player out: it counts as due, and the claim replaces it
    /// with a readable one.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("31/31/2026 99:99:99")]
    public void AStoredDateThatCannotBeReadMakesTheClaimDue(string stored)
    {
        Store(3, null);
        app.Store.SetString("last_day_daily", stored);
        Assert.True(Opens());
        ClaimToday();
        Assert.Equal(4, GameConstant.getDailyCount());
        Assert.True(StoredMoment.TryParse(GameConstant.getLastDayDaily(), out _)); // the claim wrote a good date again
    }

    [Fact]
    public void ADateWrittenInTheInvariantFormIsReadToo()
    {
        Store(3, null);
        app.Store.SetString("last_day_daily", FrontendHost.Start.AddHours(-2).ToString(CultureInfo.InvariantCulture));
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // An unreadable date would make the claim due and open the dialog, so a closed dialog
            // proves that the invariant text was parsed under the German culture.
            Assert.False(Opens()); // two hours ago: not due
        }
        finally
        {
            // Restored even when the assertion fails, so that the culture does not leak into later
            // tests on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void AClaimStoredInTheFutureCountsAsNoTimeElapsed()
    {
        // The elapsed time would be minus 72 hours, short of the 24 needed, so the dialog stays
        // closed.
        Store(3, FrontendHost.Start.AddDays(3));
        Assert.False(Opens());
    }

    [Theory]
    [InlineData(16)]
    public void ADayNumberOutsideTheTableOpensNoClaimAndGrantsNothing(int day)
    {
        Store(day, FrontendHost.Start.AddDays(-2));
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();
        menu.openDialogDaily();
        app.Settle();

        Assert.False(menu.btClaimDailyReward!.ActiveSelf);
        // Called directly because the button is hidden: the method itself must refuse day 16,
        // leaving the 500 gold and the day number as they were.
        menu.claimDailyReward();
        app.Settle();
        Assert.Equal((500, day), (GameConstant.getGold(), GameConstant.getDailyCount()));
    }

    /// <summary>A damaged day number below 1 counts as day 1: it can be claimed, pays day 1, and the next day is 2.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void ADayNumberBelowOneCountsAsDayOne(int day)
    {
        Store(day, FrontendHost.Start.AddDays(-2));
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();
        app.Settle();

        Assert.True(menu.dialogDaily!.ActiveSelf);
        Assert.True(menu.btClaimDailyReward!.ActiveSelf);
        Assert.True(menu.dailyObjects[0].imgToday!.ActiveSelf);
        menu.claimDailyReward();
        app.Settle();
        // The day is raised to 1 before it is counted on, so -5 becomes 2 and not -4, and the pay
        // is day 1's 100 gold.
        Assert.Equal((600, 2), (GameConstant.getGold(), GameConstant.getDailyCount()));
    }
}
