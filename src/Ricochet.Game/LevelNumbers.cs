namespace Ricochet.Game;

/// <summary>
/// How global level numbers (1 to 240) map onto the four stages of 60 levels. Every per-level key of the
/// progress store and every level file uses the global number; only labels show the number within a stage.
/// </summary>
public static class LevelNumbers
{
    public const int LEVELS_PER_STAGE = 60;
    public const int STAGE_COUNT = 4;
    public const int LEVEL_COUNT = LEVELS_PER_STAGE * STAGE_COUNT;

    public static bool IsLevel(int level) => level is >= 1 and <= LEVEL_COUNT;

    /// <summary>The stage (1 to 4) holding a global level (1 to 240).</summary>
    public static int StageOf(int level) => (level - 1) / LEVELS_PER_STAGE + 1;

    /// <summary>The level's number inside its stage: the global number modulo 60, with 0 read as 60.</summary>
    public static int NumberInStage(int level)
    {
        int n = level % LEVELS_PER_STAGE;
        return n == 0 ? LEVELS_PER_STAGE : n;
    }

    public static int FirstLevelOf(int stage) => LEVELS_PER_STAGE * (stage - 1) + 1;

    public static int LastLevelOf(int stage) => LEVELS_PER_STAGE * stage;
}
