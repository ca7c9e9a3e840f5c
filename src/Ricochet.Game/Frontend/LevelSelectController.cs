using Ricochet.Engine;

namespace Ricochet.Game.Frontend;

/// <summary>The level-select screen. Level play reads and advances the level chosen here.</summary>
public sealed class LevelSelectController : Component
{
    /// <summary>The chosen global level, 1 to 240.</summary>
    public static int selectedLevel = 1;
}
