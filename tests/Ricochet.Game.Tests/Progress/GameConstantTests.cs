/*
 * Pins down how GameConstant keeps the player's progress and settings in a key-value store: the
 * defaults, the exact keys, one write and one flush per change, and what it makes of odd stored
 * values. Before each case the constructor starts a headless host with a recording store and a
 * clock set by hand, and the static GameConstant methods then work on that host. The tests go
 * through GameConstant for normal use and touch the store directly to plant values or to see what
 * was written. The keys are a save format, so changing one would lose sight of progress already
 * stored under it.
 */
using System.Globalization;
using System.Reflection;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Progress;

public class GameConstantTests
{
    /// <summary>
    /// The seconds are not zero, so a date format that leaves them out fails to read back as the
    /// same time.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 34, 56);
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the store starts empty and its log
    /// holds only what that case did.
    /// </summary>
    private readonly RecordingStore store = new();
    private readonly ManualClock clock = new(Noon);

    public GameConstantTests()
    {
        // The host is not kept because creating it is what matters: that makes this store and
        // clock the ones GameConstant uses on this thread.
        _ = new HeadlessHost(new EngineOptions { Store = store, Clock = clock });
    }

    [Fact]
    public void FreshStoreReadsEveryDefault()
    {
        // The values are boxed, and Equals on a boxed number needs the same type as well as the
        // same value. That is why countTimeShowAd expects 0f and not 0, and why isMusicOn, which
        // returns a number, expects 1 while canShowRate expects true.
        var expected = new (string Name, object Actual, object Expected)[]
        {
            ("getGold", GameConstant.getGold(), 500),
            ("getDartCount", GameConstant.getDartCount(), 0),
            ("getTrippleDartCount", GameConstant.getTrippleDartCount(), 0),
            ("getSuperDartCount", GameConstant.getSuperDartCount(), 0),
            ("getBombCount", GameConstant.getBombCount(), 0),
            ("getLevelStatus(1)", GameConstant.getLevelStatus(1), -1),
            ("getLevelStatus(240)", GameConstant.getLevelStatus(240), -1),
            ("getLevelHighScore(1)", GameConstant.getLevelHighScore(1), 0),
            ("getStageStatus(1)", GameConstant.getStageStatus(1), 0),
            ("getStageStatus(2)", GameConstant.getStageStatus(2), -1),
            ("getStageStatus(4)", GameConstant.getStageStatus(4), -1),
            ("countStarStage1", GameConstant.countStarStage1(), 0),
            ("getTotalStars", GameConstant.getTotalStars(), 0),
            ("getLastPlayedLevel", GameConstant.getLastPlayedLevel(), 0),
            ("getLastPageStage1", GameConstant.getLastPageStage1(), 1),
            ("getLastPageStage2", GameConstant.getLastPageStage2(), 1),
            ("getLastPageStage3", GameConstant.getLastPageStage3(), 1),
            ("getLastPageStage4", GameConstant.getLastPageStage4(), 1),
            ("getStatusGolden", GameConstant.getStatusGolden(), -1),
            ("getStatusGhost", GameConstant.getStatusGhost(), -1),
            ("getStatusBomb", GameConstant.getStatusBomb(), -1),
            ("getStatusPowerful", GameConstant.getStatusPowerful(), -1),
            ("getDailyCount", GameConstant.getDailyCount(), 1),
            ("isMusicOn", GameConstant.isMusicOn(), 1),
            ("isSoundOn", GameConstant.isSoundOn(), 1),
            ("canShowRate", GameConstant.canShowRate(), true),
            ("canShowRateServer", GameConstant.canShowRateServer(), false),
            ("canShowBanner", GameConstant.canShowBanner(), true),
            ("canShowTut1", GameConstant.canShowTut1(), true),
            ("canShowTut2", GameConstant.canShowTut2(), true),
            ("canVibrate", GameConstant.canVibrate(), false),
            ("canShowDaily", GameConstant.canShowDaily(), false),
            ("getCountTimeShowAd", GameConstant.getCountTimeShowAd(), 20),
            ("getLevelToShowAds", GameConstant.getLevelToShowAds(), 5),
            ("getRetentionCount", GameConstant.getRetentionCount(), 0),
            ("countTimeShowAd", GameConstant.countTimeShowAd, 0f),
        };
        // Assert.True with a message is used so that a failure names the getter, which a plain
        // comparison of two values would not.
        foreach (var (name, actual, value) in expected) Assert.True(value.Equals(actual), $"{name} was {actual}, expected {value}");

        // The ids only have to be present; their default text is deliberately left out of the
        // comparison.
        foreach (var id in new[] { GameConstant.getBannerID(), GameConstant.getFullID(), GameConstant.getRewardID() })
            Assert.False(string.IsNullOrWhiteSpace(id));
        // Reading a missing value must not write its default back. The log records sets and
        // flushes, so after all these reads it has to be empty.
        Assert.Empty(store.Log);
    }

    [Fact]
    public void KeyFieldsHoldTheStoredKeysLetterForLetter()
    {
        // The stored text does not follow from the field name: GOLD is "gold", NINJA_GOLDEN keeps
        // its capitals and BAR_DART_COUNT is "key_bar_dart". Each pair is therefore spelled out.
        // Keys for levels and stages are prefixes that get the number appended, as in
        // "levelStatus7".
        var expected = new Dictionary<string, string>
        {
            ["GOLD"] = "gold", ["SELECTED_LEVEL"] = "selectedLevel", ["LEVEL_STATUS"] = "levelStatus",
            ["LEVEL_HIGHSCORE"] = "levelHighScore", ["LAST_PAGE_STAGE_1"] = "lastPageStage1",
            ["LAST_PAGE_STAGE_2"] = "lastPageStage2", ["LAST_PAGE_STAGE_3"] = "lastPageStage3",
            ["LAST_PAGE_STAGE_4"] = "lastPageStage4", ["TOTAL_STARS"] = "totalStars",
            ["NINJA_GOLDEN"] = "NINJA_GOLDEN", ["NINJA_GHOST"] = "NINJA_GHOST", ["NINJA_BOMB"] = "NINJA_BOMB",
            ["NINJA_POWERFULL"] = "NINJA_POWERFULL", ["DART_COUNT"] = "DART_COUNT",
            ["TRIPPLE_DART_COUNT"] = "TRIPPLE_DART_COUNT", ["SUPER_DART_COUNT"] = "SUPER_DART_COUNT",
            ["BOMB_COUNT"] = "BOMB_COUNT", ["SOUND"] = "sound", ["MUSIC"] = "music", ["STAGE_STATUS"] = "stageStatus",
            ["DAILY_COUNT"] = "daily_count", ["LAST_DAY_GET_DAILY"] = "last_day_daily", ["KEY_BANNER"] = "key_banner",
            ["KEY_FULL"] = "key_full", ["KEY_REWARD"] = "key_reward", ["KEY_SHOWRATE"] = "key_showrate",
            ["KEY_SHOWRATE_SERVER"] = "key_showrate_server", ["KEY_SHOW_BANNER"] = "key_showBanner",
            ["kEY_HIDE_TUTORIAL_1"] = "key_hide_tutorial1", ["kEY_HIDE_TUTORIAL_2"] = "key_hide_tutorial2",
            ["KEY_CAN_VIBRATE"] = "key_can_vibrate", ["KEY_PLAY_TIME"] = "key_play_time",
            ["KEY_AD_DELAY_TIME"] = "key_ad_delay_time", ["KEY_LEVEL_TO_SHOW_ADS"] = "key_level_to_show_ads",
            ["KEY_SHOW_DAILY"] = "key_show_daily", ["KEY_SHOWN_CARDS"] = "key_shown_cards",
            ["BAR_DART_COUNT"] = "key_bar_dart",
            ["BAR_TRIPPLE_DART_COUNT"] = "key_bar_tripple_dart", ["BAR_SUPER_DART_COUNT"] = "key_bar_super_dart",
            ["BAR_BOMB_COUNT"] = "key_bar_bomb",
        };
        // Reflection finds the public static string fields, constants included, so a field added,
        // removed or renamed in GameConstant fails the test until the table above matches.
        var actual = typeof(GameConstant).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetValue(null)!);
        // Both sides are sorted because neither reflection nor a dictionary promises an order.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), actual.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row holds the key, the write, the read and the value expected afterwards. Write and
    /// read are delegates so that they run inside the test, when the host with its empty store
    /// exists. Adds start from the default: gold gives 500 + 100 = 600 and the daily count 1 + 1 =
    /// 2. The hide and disable calls read back as false, since their getters ask whether something
    /// can be shown.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> Writes => new()
    {
        { "gold", () => GameConstant.addGold(100), () => GameConstant.getGold(), 600 },
        { "DART_COUNT", () => GameConstant.addDartCount(2), () => GameConstant.getDartCount(), 2 },
        { "TRIPPLE_DART_COUNT", () => GameConstant.addTrippleDartCount(3), () => GameConstant.getTrippleDartCount(), 3 },
        { "SUPER_DART_COUNT", () => GameConstant.addSuperDartCount(4), () => GameConstant.getSuperDartCount(), 4 },
        { "BOMB_COUNT", () => GameConstant.addBombCount(5), () => GameConstant.getBombCount(), 5 },
        { "levelStatus7", () => GameConstant.setLevelStatus(7, 2), () => GameConstant.getLevelStatus(7), 2 },
        { "levelStatus70", () => GameConstant.setLevelStatus(70, 3), () => GameConstant.getLevelStatus(70), 3 },
        { "levelHighScore12", () => GameConstant.setLevelHighScore(12, 4200), () => GameConstant.getLevelHighScore(12), 4200 },
        { "stageStatus2", () => GameConstant.setStageStatus(2, 0), () => GameConstant.getStageStatus(2), 0 },
        { "stageStatus3", () => GameConstant.unlockStage(3), () => GameConstant.getStageStatus(3), 0 },
        { "totalStars", () => GameConstant.addStars(3), () => GameConstant.getTotalStars(), 3 },
        { "selectedLevel", () => GameConstant.setLastPlayedLevel(61), () => GameConstant.getLastPlayedLevel(), 61 },
        { "lastPageStage1", () => GameConstant.setLastPageStage1(2), () => GameConstant.getLastPageStage1(), 2 },
        { "lastPageStage2", () => GameConstant.setLastPageStage2(3), () => GameConstant.getLastPageStage2(), 3 },
        { "lastPageStage3", () => GameConstant.setLastPageStage3(4), () => GameConstant.getLastPageStage3(), 4 },
        { "lastPageStage4", () => GameConstant.setLastPageStage4(5), () => GameConstant.getLastPageStage4(), 5 },
        { "NINJA_GOLDEN", () => GameConstant.setStatusGolden(1), () => GameConstant.getStatusGolden(), 1 },
        { "NINJA_GHOST", () => GameConstant.setStatusGhost(0), () => GameConstant.getStatusGhost(), 0 },
        { "NINJA_BOMB", () => GameConstant.setStatusBomb(1), () => GameConstant.getStatusBomb(), 1 },
        { "NINJA_POWERFULL", () => GameConstant.setStatusPowerful(0), () => GameConstant.getStatusPowerful(), 0 },
        { "daily_count", () => GameConstant.addDailyCount(1), () => GameConstant.getDailyCount(), 2 },
        { "music", () => GameConstant.setMusic(0), () => GameConstant.isMusicOn(), 0 },
        { "sound", () => GameConstant.setSound(0), () => GameConstant.isSoundOn(), 0 },
        { "key_showrate", () => GameConstant.disableShowRate(), () => GameConstant.canShowRate(), false },
        { "key_showrate_server", () => GameConstant.setShowRateServer(1), () => GameConstant.canShowRateServer(), true },
        { "key_showBanner", () => GameConstant.setShowBanner(0), () => GameConstant.canShowBanner(), false },
        { "key_hide_tutorial1", () => GameConstant.hideTut1(), () => GameConstant.canShowTut1(), false },
        { "key_hide_tutorial2", () => GameConstant.hideTut2(), () => GameConstant.canShowTut2(), false },
        { "key_can_vibrate", () => GameConstant.setVibrate(1), () => GameConstant.canVibrate(), true },
        { "key_show_daily", () => GameConstant.setShowDaily(1), () => GameConstant.canShowDaily(), true },
        { "key_banner", () => GameConstant.setBannerID("b-1"), () => GameConstant.getBannerID(), "b-1" },
        { "key_full", () => GameConstant.setFullID("f-1"), () => GameConstant.getFullID(), "f-1" },
        { "key_reward", () => GameConstant.setRewardID("r-1"), () => GameConstant.getRewardID(), "r-1" },
        { "key_ad_delay_time", () => GameConstant.setCountTimeShowAd(45), () => GameConstant.getCountTimeShowAd(), 45 },
        { "key_level_to_show_ads", () => GameConstant.setLevelToShowAds(9), () => GameConstant.getLevelToShowAds(), 9 },
        { "key_play_time", () => GameConstant.increaseRetentionCount(), () => GameConstant.getRetentionCount(), 1 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void EveryWriteStoresItsOwnKeyThenFlushesAndReadsBack(string key, Action write, Func<object> read, object expected)
    {
        write();
        // The whole log is compared, so a write that touches a second key, leaves out the flush or
        // flushes too early fails. It is checked before the read, so it shows the work of the
        // write alone.
        Assert.Equal(["set " + key, "flush"], store.Log);
        Assert.Equal(expected, read());
    }

    [Fact]
    public void StarCountOfAStageSumsOnlyThatStagesLevels()
    {
        // Stage 2 runs from level 61 to 120, so its stars are 3 + 0 + 2 = 5. Levels 60 and 121 lie
        // just outside and must count for stages 1 and 3. Levels never played read as -1 and must
        // add nothing, or the sums would fall below these numbers.
        GameConstant.setLevelStatus(61, 3);
        GameConstant.setLevelStatus(75, 0);
        GameConstant.setLevelStatus(120, 2);
        GameConstant.setLevelStatus(60, 3);
        GameConstant.setLevelStatus(121, 1);

        Assert.Equal(3, GameConstant.countStarStage1());
        Assert.Equal(5, GameConstant.countStarStage2());
        Assert.Equal(1, GameConstant.countStarStage3());
        Assert.Equal(0, GameConstant.countStarStage4());
    }

    [Fact]
    public void DamagedStatusAboveThreeCountsAsThreeStars()
    {
        // Each huge status counts as 3, so the stage has 3 + 3 + 2 = 8 stars. Added as they are,
        // the two would overflow an int.
        GameConstant.setLevelStatus(181, int.MaxValue);
        GameConstant.setLevelStatus(182, int.MaxValue);
        GameConstant.setLevelStatus(183, 2);
        Assert.Equal(8, GameConstant.countStarStage4());
    }

    [Fact]
    public void AddsNeverClampAtZeroAndNeverWrapRound()
    {
        // Taking one from an empty count stores -1. The store is read directly to show that the
        // negative number is really saved.
        GameConstant.addDartCount(-1);
        Assert.Equal(-1, store.GetInt("DART_COUNT"));

        GameConstant.addGold(-1000);
        Assert.Equal(-500, GameConstant.getGold());

        // The first add gives -500 + 2147483647 = 2147483147, which still fits. The second would
        // pass the top of the int range and has to stop at int.MaxValue instead of turning
        // negative.
        GameConstant.addGold(int.MaxValue);
        GameConstant.addGold(int.MaxValue);
        Assert.Equal(int.MaxValue, GameConstant.getGold());
    }

    [Fact]
    public void StageOneIsOpenWhateverIsStored()
    {
        // The write goes through unchanged, as the raw read shows, and the getter overrules it for
        // stage 1. Code that reads the store directly therefore sees a different answer from code
        // that asks GameConstant.
        GameConstant.setStageStatus(1, -1);
        Assert.Equal(-1, store.GetInt("stageStatus1"));
        Assert.Equal(0, GameConstant.getStageStatus(1));
    }

    [Fact]
    public void SwitchesTestForExactlyOne()
    {
        // None of these values is 0 or 1. Since only 1 flips a switch, 2 does not turn the rating
        // prompt off or vibration on, and -1 does not hide the tutorial.
        store.SetInt("key_showrate", 2);
        store.SetInt("key_can_vibrate", 2);
        store.SetInt("key_hide_tutorial1", -1);
        Assert.True(GameConstant.canShowRate());
        Assert.False(GameConstant.canVibrate());
        Assert.True(GameConstant.canShowTut1());
    }

    [Fact]
    public void StoredValueOfTheWrongTypeReadsAsTheDefault()
    {
        // Text is planted where a number belongs and numbers where text belongs. Even "3", which
        // could be parsed, is not converted: level 5 reads as -1, as if nothing were stored.
        store.SetString("gold", "lots");
        store.SetString("levelStatus5", "3");
        store.SetString("key_showBanner", "0");
        store.SetInt("key_banner", 7);
        store.SetInt("last_day_daily", 1);

        Assert.Equal(500, GameConstant.getGold());
        Assert.Equal(-1, GameConstant.getLevelStatus(5));
        Assert.True(GameConstant.canShowBanner());
        Assert.False(string.IsNullOrWhiteSpace(GameConstant.getBannerID()));
        // With no usable date stored, the getter answers with the clock's present time, which has
        // not moved from Noon in this test.
        Assert.Equal(Noon.ToString("G", CultureInfo.CurrentCulture), GameConstant.getLastDayDaily());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void DailyDateIsTheCulturesGeneralFormAndParsesBack(string cultureName)
    {
        // The culture belongs to the thread, and the test runner uses its threads again, so it is
        // put back in the finally block even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            var culture = CultureInfo.GetCultureInfo(cultureName);
            CultureInfo.CurrentCulture = culture;

            Assert.Equal(Noon.ToString("G", culture), GameConstant.getLastDayDaily());
            // The date just read was made up from the clock and must not have been saved by
            // reading it.
            Assert.Empty(store.Log);

            // Thirty hours cross midnight and end at 18:34:56 the next day, so both the date and
            // the time differ from the fallback seen above.
            clock.Advance(TimeSpan.FromHours(30));
            GameConstant.setLastDayDaily();
            var stored = store.GetString("last_day_daily");
            // Compared as a DateTime because the text looks different in each culture. It has to
            // be parsed with the culture that wrote it, since day and month may change places.
            Assert.Equal(Noon.AddHours(30), DateTime.Parse(stored, culture));
            Assert.Equal(stored, GameConstant.getLastDayDaily());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void AHostOnAnotherThreadKeepsItsOwnStore()
    {
        var otherStore = new RecordingStore();
        int gold = 0;
        // The second host is created inside the new thread because a host becomes current for the
        // thread that builds it; built out here, it would take the place of this test's own.
        var thread = new Thread(() =>
        {
            _ = new HeadlessHost(new EngineOptions { Store = otherStore });
            GameConstant.addGold(5);
            gold = GameConstant.getGold();
        });
        thread.Start();
        // Join waits for the thread and makes its value of gold visible here. The assertions stay
        // on this side, since an exception that escapes a plain thread ends the process instead of
        // failing the test.
        thread.Join();

        // The default 500 plus 5, seen only on the other thread: this thread's store stays
        // untouched and still reads 500.
        Assert.Equal(505, gold);
        Assert.Equal(["set gold", "flush"], otherStore.Log);
        Assert.Empty(store.Log);
        Assert.Equal(500, GameConstant.getGold());
    }
}
