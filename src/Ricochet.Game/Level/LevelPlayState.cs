namespace Ricochet.Game.Level;

/// <summary>What level play keeps across its scenes: the level in play, its gold, the character's ability, where levels come from.</summary>
public sealed class LevelPlayState
{
    public int currentWorld;
    public int currentLevel;
    public PlayerController.PlayerAbility currentAbility;
    public int totalGold;
    public int STAR_TO_UNLOCK = 140;

    public LevelSource Source = new MapsFolderLevelSource();

    /// <summary>The level in play, which its objects report to; none outside a level.</summary>
    public ILevelService? Service;

    public string? LastProblem;
    public Action<string> ProblemLog = LevelProblems.StandardError;
}
