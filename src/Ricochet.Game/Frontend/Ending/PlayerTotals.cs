using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.Ending;

/// <summary>What the player has to show for the whole game, as the ending lists it.</summary>
public readonly record struct PlayerTotals(int Stars, int Gold, int ThreeStarLevels, int PlayedSeconds)
{
    /// <summary>Every star a level can give, over all of them.</summary>
    public const int MaxStars = LevelNumbers.LEVEL_COUNT * 3;

    public static PlayerTotals read()
    {
        int stars = 0;
        for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++) stars += GameConstant.countStarStage(stage);
        int threeStars = 0;
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
            if (GameConstant.getLevelStatus(level) >= 3) threeStars++;
        return new PlayerTotals(stars, GameConstant.getGold(), threeStars, PlayTimeCounter.playedSeconds());
    }

    /// <summary>"3 h 05 min" from an hour on, "12 min 30 s" below it, "45 s" under a minute.</summary>
    public static string formatTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        if (h > 0) return $"{h} h {m:00} min";
        return m > 0 ? $"{m} min {s:00} s" : $"{s} s";
    }
}
