using Ricochet.Engine.Storage;

namespace Ricochet.Game.Progress;

/// <summary>
/// Every value the game keeps between runs, behind the settings store. Each query reads the store afresh and
/// each write is flushed before it returns, so one screen's write is seen at once by every other. The key
/// literals are the stored format: a store written by one build must be read by the next, odd spellings included.
/// </summary>
public static class GameConstant
{
    public const string GOLD = "gold";
    public const string SELECTED_LEVEL = "selectedLevel";
    public const string LEVEL_STATUS = "levelStatus";
    public const string LEVEL_HIGHSCORE = "levelHighScore";
    public const string LAST_PAGE_STAGE_1 = "lastPageStage1";
    public const string LAST_PAGE_STAGE_2 = "lastPageStage2";
    public const string LAST_PAGE_STAGE_3 = "lastPageStage3";
    public const string LAST_PAGE_STAGE_4 = "lastPageStage4";
    public const string TOTAL_STARS = "totalStars";
    public const string NINJA_GOLDEN = "NINJA_GOLDEN";
    public const string NINJA_GHOST = "NINJA_GHOST";
    public const string NINJA_BOMB = "NINJA_BOMB";
    public const string NINJA_POWERFULL = "NINJA_POWERFULL";
    public const string DART_COUNT = "DART_COUNT";
    public const string TRIPPLE_DART_COUNT = "TRIPPLE_DART_COUNT";
    public const string SUPER_DART_COUNT = "SUPER_DART_COUNT";
    public const string BOMB_COUNT = "BOMB_COUNT";
    public const string SOUND = "sound";
    public const string MUSIC = "music";
    public const string STAGE_STATUS = "stageStatus";
    public const string DAILY_COUNT = "daily_count";
    public const string LAST_DAY_GET_DAILY = "last_day_daily";
    public const string KEY_BANNER = "key_banner";
    public const string KEY_FULL = "key_full";
    public const string KEY_REWARD = "key_reward";
    public const string KEY_SHOWRATE = "key_showrate";
    public const string KEY_SHOWRATE_SERVER = "key_showrate_server";
    public const string KEY_SHOW_BANNER = "key_showBanner";
    public const string kEY_HIDE_TUTORIAL_1 = "key_hide_tutorial1";
    public const string kEY_HIDE_TUTORIAL_2 = "key_hide_tutorial2";
    public const string KEY_CAN_VIBRATE = "key_can_vibrate";
    public const string KEY_PLAY_TIME = "key_play_time";
    public const string KEY_AD_DELAY_TIME = "key_ad_delay_time";
    public const string KEY_LEVEL_TO_SHOW_ADS = "key_level_to_show_ads";
    public const string KEY_SHOW_DAILY = "key_show_daily";
    public const string KEY_SHOWN_CARDS = "key_shown_cards";

    // Weapons taken from the stock into the bar of the level in play and not thrown yet (see WeaponsInBar).
    public const string BAR_DART_COUNT = "key_bar_dart";
    public const string BAR_TRIPPLE_DART_COUNT = "key_bar_tripple_dart";
    public const string BAR_SUPER_DART_COUNT = "key_bar_super_dart";
    public const string BAR_BOMB_COUNT = "key_bar_bomb";

    /// <summary>
    /// Real time since start (seconds) at which a full-screen ad was last shown or a rewarded video last ended.
    /// Memory only: every run starts at 0.
    /// </summary>
    public static float countTimeShowAd { get => GameRun.Current.Ads.countTimeShowAd; set => GameRun.Current.Ads.countTimeShowAd = value; }

    // Gold and weapon stocks. Adds never clamp: callers check the amount first where it matters.

    public static int getGold() => ProgressStore.ReadInt(GOLD, 500);

    public static void addGold(int amount) => ProgressStore.WriteInt(GOLD, ProgressStore.Add(getGold(), amount));

    public static int getDartCount() => ProgressStore.ReadInt(DART_COUNT, 0);

    public static int getTrippleDartCount() => ProgressStore.ReadInt(TRIPPLE_DART_COUNT, 0);

    public static int getSuperDartCount() => ProgressStore.ReadInt(SUPER_DART_COUNT, 0);

    public static int getBombCount() => ProgressStore.ReadInt(BOMB_COUNT, 0);

    public static void addDartCount(int amount) => ProgressStore.WriteInt(DART_COUNT, ProgressStore.Add(getDartCount(), amount));

    public static void addTrippleDartCount(int amount) =>
        ProgressStore.WriteInt(TRIPPLE_DART_COUNT, ProgressStore.Add(getTrippleDartCount(), amount));

    public static void addSuperDartCount(int amount) =>
        ProgressStore.WriteInt(SUPER_DART_COUNT, ProgressStore.Add(getSuperDartCount(), amount));

    public static void addBombCount(int amount) => ProgressStore.WriteInt(BOMB_COUNT, ProgressStore.Add(getBombCount(), amount));

    // Levels, stages and stars. Per-level keys use the global level number.

    /// <summary>-1 locked, 0 open, 1 to 3 the best stars won.</summary>
    public static int getLevelStatus(int level) => ProgressStore.ReadInt(ProgressStore.NumberedKey(LEVEL_STATUS, level), -1);

    public static void setLevelStatus(int level, int status) =>
        ProgressStore.WriteInt(ProgressStore.NumberedKey(LEVEL_STATUS, level), status);

    public static int getLevelHighScore(int level) => ProgressStore.ReadInt(ProgressStore.NumberedKey(LEVEL_HIGHSCORE, level), 0);

    public static void setLevelHighScore(int level, int score) =>
        ProgressStore.WriteInt(ProgressStore.NumberedKey(LEVEL_HIGHSCORE, level), score);

    /// <summary>Most keys a level's result writes: its high score and stars, the next level and stage opened, the gold.</summary>
    private const int ResultKeys = 8;

    /// <summary>
    /// Gets the store ready for the result of a level as it is built: the keys the result may write are made and
    /// the store keeps room for them, so a win saves its progress without making or growing anything in play.
    /// </summary>
    public static void prepareResultOf(int scoredLevel, int statusLevel)
    {
        ProgressStore.NumberedKey(LEVEL_HIGHSCORE, scoredLevel);
        ProgressStore.NumberedKey(LEVEL_STATUS, statusLevel);
        if (statusLevel < LevelNumbers.LEVEL_COUNT) ProgressStore.NumberedKey(LEVEL_STATUS, statusLevel + 1);
        int stage = LevelNumbers.StageOf(statusLevel);
        if (stage < LevelNumbers.STAGE_COUNT) ProgressStore.NumberedKey(STAGE_STATUS, stage + 1);
        ProgressStore.Current.MakeRoom(ResultKeys);
    }

    /// <summary>-1 locked, 0 open. Stage 1 is always open and its key is never read.</summary>
    public static int getStageStatus(int stage) =>
        stage == 1 ? 0 : ProgressStore.ReadInt(ProgressStore.NumberedKey(STAGE_STATUS, stage), -1);

    public static void setStageStatus(int stage, int status) =>
        ProgressStore.WriteInt(ProgressStore.NumberedKey(STAGE_STATUS, stage), status);

    public static void unlockStage(int stage) => setStageStatus(stage, 0);

    public static int countStarStage1() => countStarStage(1);

    public static int countStarStage2() => countStarStage(2);

    public static int countStarStage3() => countStarStage(3);

    public static int countStarStage4() => countStarStage(4);

    /// <summary>
    /// Stars won in one stage's 60 levels. A damaged status above 3 counts as 3, so the sum stays within 0 to 180
    /// and a broken save cannot open a stage by itself.
    /// </summary>
    public static int countStarStage(int stage)
    {
        int sum = 0;
        for (int level = LevelNumbers.FirstLevelOf(stage); level <= LevelNumbers.LastLevelOf(stage); level++)
        {
            int status = getLevelStatus(level);
            if (status >= 1) sum += Math.Min(status, 3);
        }
        return sum;
    }

    public static int getTotalStars() => ProgressStore.ReadInt(TOTAL_STARS, 0);

    public static void addStars(int number) => ProgressStore.WriteInt(TOTAL_STARS, ProgressStore.Add(getTotalStars(), number));

    public static int getLastPlayedLevel() => ProgressStore.ReadInt(SELECTED_LEVEL, 0);

    public static void setLastPlayedLevel(int lv) => ProgressStore.WriteInt(SELECTED_LEVEL, lv);

    public static int getLastPageStage1() => ProgressStore.ReadInt(LAST_PAGE_STAGE_1, 1);

    public static int getLastPageStage2() => ProgressStore.ReadInt(LAST_PAGE_STAGE_2, 1);

    public static int getLastPageStage3() => ProgressStore.ReadInt(LAST_PAGE_STAGE_3, 1);

    public static int getLastPageStage4() => ProgressStore.ReadInt(LAST_PAGE_STAGE_4, 1);

    public static void setLastPageStage1(int page) => ProgressStore.WriteInt(LAST_PAGE_STAGE_1, page);

    public static void setLastPageStage2(int page) => ProgressStore.WriteInt(LAST_PAGE_STAGE_2, page);

    public static void setLastPageStage3(int page) => ProgressStore.WriteInt(LAST_PAGE_STAGE_3, page);

    public static void setLastPageStage4(int page) => ProgressStore.WriteInt(LAST_PAGE_STAGE_4, page);

    // Characters: -1 not owned, 0 owned, 1 owned and in use.

    public static int getStatusGolden() => ProgressStore.ReadInt(NINJA_GOLDEN, -1);

    public static int getStatusGhost() => ProgressStore.ReadInt(NINJA_GHOST, -1);

    public static int getStatusBomb() => ProgressStore.ReadInt(NINJA_BOMB, -1);

    public static int getStatusPowerful() => ProgressStore.ReadInt(NINJA_POWERFULL, -1);

    public static void setStatusGolden(int status) => ProgressStore.WriteInt(NINJA_GOLDEN, status);

    public static void setStatusGhost(int status) => ProgressStore.WriteInt(NINJA_GHOST, status);

    public static void setStatusBomb(int status) => ProgressStore.WriteInt(NINJA_BOMB, status);

    public static void setStatusPowerful(int status) => ProgressStore.WriteInt(NINJA_POWERFULL, status);

    // Daily reward. The date is text in the current culture's general form; the daily-reward screen parses it.

    public static int getDailyCount() => ProgressStore.ReadInt(DAILY_COUNT, 1);

    public static void addDailyCount(int amount) => ProgressStore.WriteInt(DAILY_COUNT, ProgressStore.Add(getDailyCount(), amount));

    /// <summary>Puts a damaged day number (below 1) right after its claim; adding to it would keep it damaged.</summary>
    public static void setDailyCount(int day) => ProgressStore.WriteInt(DAILY_COUNT, day);

    /// <summary>When the last daily reward was taken; an absent key reads as the present moment.</summary>
    public static string getLastDayDaily() => ProgressStore.ReadString(LAST_DAY_GET_DAILY, ProgressStore.NowAsText());

    public static void setLastDayDaily() => ProgressStore.WriteString(LAST_DAY_GET_DAILY, ProgressStore.NowAsText());

    // Switches. The music and sound switches come back as the stored number; callers compare it with 1.

    public static int isMusicOn() => ProgressStore.ReadInt(MUSIC, 1);

    public static void setMusic(int isOn) => ProgressStore.WriteInt(MUSIC, isOn);

    public static int isSoundOn() => ProgressStore.ReadInt(SOUND, 1);

    public static void setSound(int isOn) => ProgressStore.WriteInt(SOUND, isOn);

    public static bool canShowRate() => ProgressStore.ReadInt(KEY_SHOWRATE, 0) != 1;

    public static void disableShowRate() => ProgressStore.WriteInt(KEY_SHOWRATE, 1);

    public static bool canShowRateServer() => ProgressStore.ReadInt(KEY_SHOWRATE_SERVER, 0) == 1;

    public static void setShowRateServer(int num) => ProgressStore.WriteInt(KEY_SHOWRATE_SERVER, num);

    public static bool canShowBanner() => ProgressStore.ReadInt(KEY_SHOW_BANNER, 1) == 1;

    public static void setShowBanner(int show) => ProgressStore.WriteInt(KEY_SHOW_BANNER, show);

    public static bool canShowTut1() => ProgressStore.ReadInt(kEY_HIDE_TUTORIAL_1, 0) != 1;

    public static void hideTut1() => ProgressStore.WriteInt(kEY_HIDE_TUTORIAL_1, 1);

    public static bool canShowTut2() => ProgressStore.ReadInt(kEY_HIDE_TUTORIAL_2, 0) != 1;

    public static void hideTut2() => ProgressStore.WriteInt(kEY_HIDE_TUTORIAL_2, 1);

    public static bool canVibrate() => ProgressStore.ReadInt(KEY_CAN_VIBRATE, 0) == 1;

    public static void setVibrate(int onoff) => ProgressStore.WriteInt(KEY_CAN_VIBRATE, onoff);

    public static bool canShowDaily() => ProgressStore.ReadInt(KEY_SHOW_DAILY, 0) == 1;

    public static void setShowDaily(int onoff) => ProgressStore.WriteInt(KEY_SHOW_DAILY, onoff);

    // Ads settings and counters.

    public static string getBannerID() => ProgressStore.ReadString(KEY_BANNER, AdUnitIds.BANNER);

    public static string getFullID() => ProgressStore.ReadString(KEY_FULL, AdUnitIds.FULL);

    public static string getRewardID() => ProgressStore.ReadString(KEY_REWARD, AdUnitIds.REWARD);

    public static void setBannerID(string id) => ProgressStore.WriteString(KEY_BANNER, id);

    public static void setFullID(string id) => ProgressStore.WriteString(KEY_FULL, id);

    public static void setRewardID(string id) => ProgressStore.WriteString(KEY_REWARD, id);

    /// <summary>Least number of seconds between two full-screen ads.</summary>
    public static int getCountTimeShowAd() => ProgressStore.ReadInt(KEY_AD_DELAY_TIME, 20);

    public static void setCountTimeShowAd(int time) => ProgressStore.WriteInt(KEY_AD_DELAY_TIME, time);

    public static int getLevelToShowAds() => ProgressStore.ReadInt(KEY_LEVEL_TO_SHOW_ADS, 5);

    public static void setLevelToShowAds(int level) => ProgressStore.WriteInt(KEY_LEVEL_TO_SHOW_ADS, level);

    /// <summary>Number of runs that reached the main menu.</summary>
    public static int getRetentionCount() => ProgressStore.ReadInt(KEY_PLAY_TIME, 0);

    public static void increaseRetentionCount() => ProgressStore.WriteInt(KEY_PLAY_TIME, ProgressStore.Add(getRetentionCount(), 1));

    /// <summary>The first-time cards already shown, by their names, comma separated.</summary>
    public static string getShownCards() => ProgressStore.ReadString(KEY_SHOWN_CARDS, "");

    public static void setShownCards(string names) => ProgressStore.WriteString(KEY_SHOWN_CARDS, names);
}
