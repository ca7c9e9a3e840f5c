using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Game.Combat;

/// <summary>The level controller, found through its tag; none in scenes without one (the step that needs it is skipped).</summary>
public static class GameControllerLookup
{
    public static GameController? Find() => SceneObject.FindWithTag("GameController")?.GetComponent<GameController>();
}
