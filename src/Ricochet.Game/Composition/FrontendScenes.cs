using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Composition;

/// <summary>The screens around the levels, registered by name: the splash, the main menu, stage select and level select.</summary>
public static class FrontendScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SplashScript.SCENE, SplashScene.Build);
        scenes.Register(MainMenuController.SCENE, MainMenuScene.Build);
        scenes.Register(StageSelectController.SCENE, StageSelectScene.Build);
        scenes.Register(LevelSelectController.SCENE, LevelSelectScene.Build);
    }
}
