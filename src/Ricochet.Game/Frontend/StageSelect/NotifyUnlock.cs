using Ricochet.Engine;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.StageSelect;

/// <summary>A "new stage" marker: shows itself when the stage before the one it names is open.</summary>
public sealed class NotifyUnlock : Component
{
    public enum STAGE
    {
        STAGE3 = 0,
        STAGE4 = 1,
    }

    public STAGE stage;

    protected override void Start()
    {
        int? read = stage switch
        {
            STAGE.STAGE3 => GameConstant.getStageStatus(2),
            STAGE.STAGE4 => GameConstant.getStageStatus(3),
            _ => null,
        };
        if (read is { } status) SceneObject.SetActive(status == 0);
    }
}
