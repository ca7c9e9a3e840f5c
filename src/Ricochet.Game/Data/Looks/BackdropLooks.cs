using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Stages;

namespace Ricochet.Game.Data.Looks;

/// <summary>The scenery behind a level: the backdrop of the stage being played.</summary>
public static class BackdropLooks
{
    public static void Backdrop(SceneObject obj) =>
        obj.AddComponent(new StageBackdrop { Stage = Frontend.StageSelectController.selectedWorld, SortingLayer = LookLayers.BackdropLayer });
}
