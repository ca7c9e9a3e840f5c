using Ricochet.Engine;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.Ending;

/// <summary>Stage select's way back to the ending: it shows itself once the last level has been won.</summary>
public sealed class EndingButton : Component
{
    protected override void Start() => SceneObject.SetActive(GameConstant.getLevelStatus(LevelNumbers.LEVEL_COUNT) >= 1);
}
