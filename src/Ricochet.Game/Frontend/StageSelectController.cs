using Ricochet.Engine;

namespace Ricochet.Game.Frontend;

/// <summary>The stage-select screen. Level play reads and advances the stage chosen here.</summary>
public sealed class StageSelectController : Component
{
    /// <summary>The chosen stage, 1 to 4.</summary>
    public static int selectedWorld = 1;
}
