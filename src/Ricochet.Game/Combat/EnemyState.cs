using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>What level play asks about the enemies of a level.</summary>
public static class EnemyState
{
    /// <summary>
    /// Whether an object tagged "enemy" still counts against the stars. Only the standing and flying enemies
    /// can be dead; anything else with the tag counts as alive.
    /// </summary>
    public static bool isAlive(SceneObject enemy)
    {
        if (enemy.GetComponent<StandEnemy>() is { } stand) return stand.enemyState != StandEnemy.State.DEAD;
        if (enemy.GetComponent<FlyEnemy>() is { } fly) return fly.currentState != FlyEnemy.State.DEAD;
        return true;
    }

    /// <summary>At game over every enemy stops and plays its win animation (a dead one whose object is still there too).</summary>
    public static void celebrate(SceneObject enemy)
    {
        if (enemy.GetComponent<StandEnemy>() is { } stand)
        {
            stand.stopMoving();
            stand.winAnimation();
        }
        if (enemy.GetComponent<FlyEnemy>() is { } fly)
        {
            fly.currentState = FlyEnemy.State.IDLE;
            fly.winAnimation();
        }
    }
}
