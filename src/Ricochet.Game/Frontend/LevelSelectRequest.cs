using Ricochet.Engine;

namespace Ricochet.Game.Frontend;

/// <summary>What "LevelSelect" is opened with: the stage whose levels it shows.</summary>
public sealed record LevelSelectRequest(int Stage)
{
    /// <summary>The request level select was opened with; opened by name alone, it shows the chosen stage.</summary>
    public static LevelSelectRequest OfActiveScene() => Scenes.Request<LevelSelectRequest>() ?? new(StageSelectController.selectedWorld);

    /// <summary>
    /// Chooses the stage and opens "LevelSelect" with it, when the game has that scene; the one place that writes
    /// the chosen stage on the way to level select (<c>StageSelectController.selectedWorld</c>).
    /// </summary>
    public void Open()
    {
        StageSelectController.selectedWorld = Stage;
        var scenes = EngineContext.Current.Scenes;
        if (scenes.Has(LevelSelectController.SCENE)) scenes.LoadScene(LevelSelectController.SCENE, this);
    }
}
