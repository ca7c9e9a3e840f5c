using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;

namespace Ricochet.Tools.Levels;

/// <summary>
/// What is left to do in a level: captive hostages, living enemies and the health they have left, and
/// breakable props still standing. The search ranks throws that do not yet win by how much of this they
/// cleared, hostages first, so a hit that knocks a shield off counts before the kill.
/// </summary>
public readonly record struct LevelProgress(int Hostages, int Enemies, float Health, int Breakables)
{
    private static readonly string[] BreakableTags = [GameTags.WoodenBox, GameTags.IceCube, GameTags.BombBox];

    public static LevelProgress Measure()
    {
        var living = SceneObject.FindObjectsWithTag(GameTags.Enemy).Where(e => !e.IsDestroyed && EnemyState.isAlive(e)).ToList();
        return new LevelProgress(
        SceneObject.FindObjectsWithTag(GameTags.Hostage).Count,
        living.Count,
        living.Sum(e => Math.Max(0f, e.GetComponent<EnemyAttribute>()?.health ?? 0f)),
        BreakableTags.Sum(tag => SceneObject.FindObjectsWithTag(tag).Count(o => IsStanding(o, tag))));
    }

    /// <summary>A whole prop (not an ice cube's trigger child) that has not broken or blown up yet.</summary>
    private static bool IsStanding(SceneObject o, string tag) =>
        !o.IsDestroyed && o.LayerName != GameLayers.DisableCollision && o.Transform.Parent?.SceneObject.Tag != tag;

    /// <summary>A single figure for what was cleared since <paramref name="start"/>: a hostage outweighs any number of enemies.</summary>
    public int Since(LevelProgress start) =>
        1000 * (start.Hostages - Hostages) + 30 * (start.Enemies - Enemies) + (int)MathF.Round(10f * (start.Health - Health))
        + (start.Breakables - Breakables);
}
