using Ricochet.Engine;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Frontend;

/// <summary>The opening screen: hands over to the main menu after one second.</summary>
public sealed class SplashScript : Component
{
    public const string SCENE = "Splash";

    protected override void Start() => Invoke(nameof(toPlayScene), 1f);

    private void toPlayScene() => Scenes.LoadScene(MainMenuController.SCENE);
}
