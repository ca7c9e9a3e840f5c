using Ricochet.Engine;
using Ricochet.Game.Frontend;

namespace Ricochet.Game.Level;

/// <summary>What "GamePlay" is opened with: the global level to play and its stage.</summary>
public sealed record GamePlayRequest(int Level, int Stage)
{
    /// <summary>The level with the stage it belongs to (a number outside the levels takes the nearest stage).</summary>
    public static GamePlayRequest ForLevel(int level) => new(level, LevelNumbers.StageOf(Math.Clamp(level, 1, LevelNumbers.LEVEL_COUNT)));

    /// <summary>The request the level scene was opened with; a scene opened by name alone plays the chosen level of the chosen stage.</summary>
    public static GamePlayRequest OfActiveScene() =>
        Scenes.Request<GamePlayRequest>() ?? new(LevelSelectController.selectedLevel, StageSelectController.selectedWorld);

    /// <summary>
    /// Chooses the level and opens "GamePlay" with it, when the game has that scene. This is the one place that
    /// writes the chosen level and stage (<c>LevelSelectController.selectedLevel</c>, <c>StageSelectController.selectedWorld</c>).
    /// </summary>
    public void Open()
    {
        Choose();
        var scenes = EngineContext.Current.Scenes;
        if (scenes.Has(GameController.SCENE)) scenes.LoadScene(GameController.SCENE, this);
    }

    /// <summary>Makes this the chosen level without opening it, for a host that opens "GamePlay" by name itself.</summary>
    public void Choose()
    {
        LevelSelectController.selectedLevel = Level;
        StageSelectController.selectedWorld = Stage;
    }
}
