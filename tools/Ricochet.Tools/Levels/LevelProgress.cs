using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;

namespace Ricochet.Tools.Levels;

/// <summary>
/// What is left to do in a level: captive hostages, living enemies, and breakable props still standing. The
/// search ranks throws that do not yet win by how much of this they cleared, hostages first.
/// </summary>
public readonly record struct LevelProgress(int Hostages, int Enemies, int Breakables)
{
    private static readonly string[] BreakableTags = [GameTags.WoodenBox, GameTags.IceCube, GameTags.BombBox];

    public static LevelProgress Measure() => new(
        SceneObject.FindObjectsWithTag(GameTags.Hostage).Count,
        SceneObject.FindObjectsWithTag(GameTags.Enemy).Count(e => !e.IsDestroyed && EnemyState.isAlive(e)),
        BreakableTags.Sum(tag => SceneObject.FindObjectsWithTag(tag).Count(o => IsStanding(o, tag))));

    /// <summary>A whole prop (not an ice cube's trigger child) that has not broken or blown up yet.</summary>
    private static bool IsStanding(SceneObject o, string tag) =>
        !o.IsDestroyed && o.LayerName != GameLayers.DisableCollision && o.Transform.Parent?.SceneObject.Tag != tag;

    /// <summary>A single figure for what was cleared since <paramref name="start"/>: a hostage outweighs any number of enemies.</summary>
    public int Since(LevelProgress start) =>
        1000 * (start.Hostages - Hostages) + 30 * (start.Enemies - Enemies) + (start.Breakables - Breakables);
}
