/*
 * Exercises flying enemies: damage by zone, crushing by props, movement and turning at markers,
 * and the taunt after game over. The Level helper builds a world with one enemy at (0, 2), sets
 * its health and runs one frame, so the enemy has started before a test acts on it. Tests then
 * read the enemy's state, health and direction after running frames. Some build a second world for
 * a contrasting case and use that one from then on.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Xunit;

namespace Ricochet.Game.Tests.Combat;

public sealed class FlyEnemyTests
{
    /// <summary>
    /// Health is written before the first frame, replacing the template's value; the default of 1
    /// makes a single body hit lethal.
    /// </summary>
    private static (CombatWorld World, FlyEnemy Enemy) Level(string template, float health = 1f)
    {
        var world = new CombatWorld();
        var enemy = world.Place(template, 0f, 2f).GetComponent<FlyEnemy>()!;
        enemy.GetComponent<EnemyAttribute>()!.health = health;
        world.Host.Step();
        return (world, enemy);
    }

    private static float Health(Component enemy) => enemy.GetComponent<EnemyAttribute>()!.health;

    [Fact]
    public void One_shuriken_crossing_both_zones_hits_twice_and_a_non_lethal_hit_flies_on()
    {
        var (world, enemy) = Level("FlyEnemyHover", health: 2f);
        // Straight up beside the solid body: the body zone first, then the head zone.
        world.Shuriken(0.38f, 0f, Vector2.UnitY);
        // The body zone takes 1 from 2, leaving 1, so the enemy lives on in FLYING although the
        // ragdoll and the "Dead" animation are already on. The head zone then takes 1 × 2, which
        // gives the final -1.
        Assert.True(world.RunUntil(() => Health(enemy) < 2f, 1f));
        Assert.Equal(FlyEnemy.State.FLYING, enemy.currentState);
        Assert.True(enemy.ragdoll!.IsActive);
        Assert.Equal("Dead", enemy.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.True(world.RunUntil(() => enemy.currentState == FlyEnemy.State.DEAD, 1f));
        Assert.Equal(-1f, Health(enemy));
        Assert.Equal(GameLayers.DisableCollision, enemy.SceneObject.LayerName);
        Assert.Equal(1f, enemy.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(1200, world.Controller.totalScore);
    }

    [Fact]
    public void Any_moving_heavy_prop_kills_a_flying_enemy_and_a_still_one_does_not()
    {
        var (world, enemy) = Level("FlyEnemyHover");
        // Placed close to the enemy with no velocity, the box must do nothing in half a second.
        // The second box has the same tag and moves at only 0.2 units per second, so motion makes
        // the difference.
        world.Mover(GameTags.WoodenBox, -0.47f, 2.4f, Vector2.Zero);
        world.Seconds(0.5f);
        Assert.Equal(FlyEnemy.State.FLYING, enemy.currentState);

        var (second, other) = Level("FlyEnemyHover");
        second.Mover(GameTags.WoodenBox, -0.6f, 2.4f, new Vector2(0.2f, 0f));
        Assert.True(second.RunUntil(() => other.currentState == FlyEnemy.State.DEAD, 1f));
        Assert.Equal(30, GameController.totalGold);
        _ = world;
    }

    [Fact]
    public void Hovering_enemies_stay_unless_they_point_up_or_down()
    {
        var (world, still) = Level("FlyEnemyHover");
        world.Seconds(1f);
        // Exact equality is meant: a hovering enemy must not drift at all.
        Assert.Equal(new Vector2(0f, 2f), still.Transform.Position.XY());

        var (second, rising) = Level("FlyEnemyHover");
        // Changing the direction alone is enough to make the same hover template climb from y = 2
        // to above 3 within a second.
        rising.currentDirection = FlyEnemy.Direction.UP;
        second.Seconds(1f);
        Assert.True(rising.Transform.Position.Y > 3f);
    }

    [Fact]
    public void A_horizontal_patroller_turns_at_each_marker_and_a_vertical_one_once_per_marker()
    {
        var (world, enemy) = Level("FlyEnemyHorizontalRight");
        world.Place(EnemyTemplates.RangeMarker, 1.2f, 2.4f);
        world.Place(EnemyTemplates.RangeMarker, -1.2f, 2.4f);
        // Starting at x = 0 and heading right, the enemy reaches the marker at 1.2 first and the
        // one at -1.2 after crossing back, hence the longer second limit.
        Assert.True(world.RunUntil(() => enemy.currentDirection == FlyEnemy.Direction.LEFT, 2f));
        Assert.True(world.RunUntil(() => enemy.currentDirection == FlyEnemy.Direction.RIGHT, 3f));

        var (second, vertical) = Level("FlyEnemyVerticalUp");
        // Two markers overlapping: the second entry comes before any exit, so it must not turn the enemy back.
        second.Place(EnemyTemplates.RangeMarker, 0f, 3.6f, 90f);
        second.Place(EnemyTemplates.RangeMarker, 0f, 3.8f, 90f);
        Assert.True(second.RunUntil(() => vertical.currentDirection == FlyEnemy.Direction.DOWN, 2f));
        second.Seconds(1f);
        Assert.Equal(FlyEnemy.Direction.DOWN, vertical.currentDirection);
        // It climbed from 2 towards the markers near 3.6, so being below 3 a second later shows it
        // really flew down and was not merely labelled DOWN.
        Assert.True(vertical.Transform.Position.Y < 3f);
        _ = world;
    }

    [Fact]
    public void After_game_over_a_hovering_enemy_keeps_taunting()
    {
        var (world, enemy) = Level("FlyEnemyHover");
        EnemyState.celebrate(enemy.SceneObject);
        Assert.Equal(FlyEnemy.State.IDLE, enemy.currentState);
        Assert.Equal("Win", enemy.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The pending "idle2Animation" call is what keeps the taunting going after the first
        // "Win".
        Assert.True(enemy.canAnimateIdle);
        Assert.True(enemy.IsInvoking("idle2Animation"));
        // IDLE after game over still counts as alive; only the kill on the next line changes that.
        Assert.True(EnemyState.isAlive(enemy.SceneObject));
        enemy.killedByObject();
        Assert.False(EnemyState.isAlive(enemy.SceneObject));
        _ = world;
    }
}
