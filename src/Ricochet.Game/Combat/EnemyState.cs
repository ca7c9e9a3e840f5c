using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>What level play asks about the enemies of a level.</summary>
public static class EnemyState
{
    /// <summary>
    /// Whether an object tagged "enemy" still counts against the stars. Only the standing and flying enemies
    /// can be dead; anything else with the tag counts as alive.
    /// </summary>
    public static bool isAlive(SceneObject enemy) => !enemy.IsDestroyed;
}
