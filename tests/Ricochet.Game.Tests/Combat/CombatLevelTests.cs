/*
 * Plays small levels from start to result and checks what weapons did to enemies, props, stars and
 * gold. Each test describes a map as a list of placed objects, starts it, and throws at given
 * angles in degrees, where 0 is to the right and -90 straight down. Objects are looked up after
 * Start but before the throws, because the tests check their state after they have died or been
 * destroyed. Play returns the level's result; one test throws by itself and steps frame by frame
 * to watch the blasts.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Props;
using Xunit;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Combat;

/// <summary>Whole levels on the real scene: thrown weapons reach enemies and props, and level play reads what they did.</summary>
public sealed class CombatLevelTests
{
    /// <summary>
    /// Height at which standing enemies and hostages are placed; props are set a little above it,
    /// by an offset given in each map.
    /// </summary>
    private const float Floor = -4.6f;

    /// <summary>
    /// The usual throwing spot, at the left and 0.9 above Floor, so a level throw passes at body
    /// height.
    /// </summary>
    private static string Spot() => Obj("playerPosition", -7.5f, -3.7f);

    [Fact]
    public void A_shuriken_along_the_ground_kills_the_enemy_and_the_level_is_won_with_three_stars()
    {
        var run = Start(Map(Box(), Spot(), Shurikens(1), Obj("StandEnemyPlainIdleLeft", 2f, Floor)));
        // The enemy is fetched before the throw, so its state can still be read once it is dead.
        var enemy = SceneObject.FindWithTag(GameTags.Enemy)!.GetComponent<StandEnemy>()!;
        var result = run.Play([0f]);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
        Assert.True(result.Won);
        Assert.Equal(3, result.Stars);
        Assert.Equal(1000, result.Score);
        Assert.Equal(30, result.Gold);
    }

    [Fact]
    public void An_enemy_left_alive_costs_a_star()
    {
        // There is no hostage, and the flying enemy is 10.5 units to the right of the throwing
        // spot, out of reach of a vertical throw. The level still counts as won, with two stars
        // instead of three.
        var run = Start(Map(Box(), Spot(), Shurikens(1), Obj("FlyEnemyHover", 3f, 2f)));
        // Straight down: it bounces between floor and ceiling by the throwing spot, far from the enemy.
        var result = run.Play([-90f]);
        Assert.True(result.Won);
        Assert.Equal(2, result.Stars);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ghost_s_shuriken_flies_through_every_kind_of_box_and_bar_to_the_hostage(bool ghost)
    {
        const float Line = Floor + 0.5f;
        // The thrower and most props share the height Line, so a throw at angle 0 meets them one
        // after another before the hostage at x 7.
        var run = Start(Map(Box(), Obj("playerPosition", -7.5f, Line), Shurikens(1),
            Obj(PropTemplates.WoodenBox, -5f, Line), Obj(PropTemplates.MetalBox, -3f, Line),
            Obj(PropTemplates.WoodenBar, -0.5f, Floor + 1.2f, angle: 90f), Obj(HazardTemplates.SpinWoodenBar, 3f, Line),
            Obj("Hostage", 7f, Floor)), progress: _ => { if (ghost) GameConstant.setStatusGhost(1); });
        // Assert.Single demands exactly one object per tag. ToList does the lookup before the
        // throw, and the tag order makes props[0] the wooden box.
        var props = new[] { GameTags.WoodenBox, GameTags.MetalBox, GameTags.WoodenBar, GameTags.SpinWoodenBar }
            .Select(tag => Assert.Single(SceneObject.FindObjectsWithTag(tag))).ToList();
        Assert.Equal(ghost ? PlayerController.PlayerAbility.GHOST : PlayerController.PlayerAbility.NORMAL, GameController.currentAbility);
        // Checked before a weapon is thrown: the ability is already reflected in the layer of each
        // prop when the level has started.
        Assert.All(props, p => Assert.Equal(ghost ? GameLayers.IgnoreShuriken : GameLayers.LevelItems, p.LayerName));

        var result = run.Play([0f]);
        // Winning depends on reaching the hostage behind the props, so the result equals the ghost
        // flag.
        Assert.Equal(ghost, result.Won);
        // Without the ghost the first box stops the shuriken and breaks.
        Assert.Equal(ghost ? GameLayers.IgnoreShuriken : GameLayers.DisableCollision, props[0].LayerName);
    }

    [Fact]
    public void A_shuriken_that_sets_off_a_bomb_box_starts_a_chain_whose_blasts_kill()
    {
        // The enemy stands 2.6 from the first box and 1.4 from the second, so the chain carries
        // the blast towards it.
        var run = Start(Map(Box(), Spot(), Shurikens(1),
            Obj(PropTemplates.BombBox, 0f, Floor + 0.45f), Obj(PropTemplates.BombBox, 1.2f, Floor + 0.45f),
            Obj("StandEnemyShieldIdleLeft", 2.6f, Floor)));
        var enemy = SceneObject.FindWithTag(GameTags.Enemy)!.GetComponent<StandEnemy>()!;
        var boxes = SceneObject.FindObjectsWithTag(GameTags.BombBox);
        // On a straight line, 6 degrees down over 7.5 units drops about 0.79, from -3.7 to about
        // -4.49, which is low on the first box.
        var result = run.Play([-6f]);
        Assert.All(boxes, b => Assert.True(b.IsDestroyed));
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
        Assert.Equal(3, result.Stars);
    }

    /// <summary>
    /// Level 73 as it shipped: a chain of three bomb boxes ends by a guard, so the guard is caught in two or three
    /// blasts after the first has killed it. A kill pays once.
    /// </summary>
    [Fact]
    public void A_guard_caught_in_several_blasts_of_a_chain_pays_its_gold_once()
    {
        var run = Start(Map(Box(), Obj("playerPosition", -7.6f, -3.7f),
            Obj(PropTemplates.BombBox, -5.6f, -4.15f), Obj(PropTemplates.BombBox, -4.2f, -4.15f), Obj(PropTemplates.BombBox, -2.8f, -4.15f),
            Obj("Hostage", -1.4f, Floor), Obj("StandEnemyPlainIdleLeft", -2.1f, Floor),
            Obj(LevelBoundsTemplates.BounceItem, -4.9f, 1f, 0.3f, 8f),
            Shurikens(2), Obj("Hostage", 7.13f, Floor)), number: 73);
        // The angles are 10 and 1.5 degrees below horizontal: the steep throw meets the first bomb
        // box two units away, the flat one goes for the hostage at the far right.
        var result = run.Play([350f, 358.5f]);
        Assert.True(result.Won);
        Assert.Equal(3, result.Stars);
        // The gold equals one enemy's worth, however many blasts touch the guard.
        Assert.Equal(EnemyScore.GOLD, result.Gold);
    }

    [Fact]
    public void The_bomb_character_s_shuriken_leaves_a_blast_where_it_ends()
    {
        var run = Start(Map(Box(), Spot(), Shurikens(1),
            Obj(PropTemplates.WoodenBox, 0f, Floor + 0.5f), Obj("StandEnemyProtectedIdleLeft", 0.75f, Floor)));
        // Set after Start and before the throw, replacing the ability the level started with.
        GameController.currentAbility = PlayerController.PlayerAbility.BOMB;
        var enemy = SceneObject.FindWithTag(GameTags.Enemy)!.GetComponent<StandEnemy>()!;
        var blasts = new HashSet<DynamiteExplosion>();
        run.Throw(-3f);
        // Throw is used instead of Play so that each frame can be inspected. The loop ends at the
        // enemy's death, or after 120 frames, when the state check below fails.
        for (int i = 0; i < 120 && enemy.enemyState != StandEnemy.State.DEAD; i++)
        {
            run.Host.Step();
            // A blast can be found in several frames; the set counts it once, so Assert.Single
            // means one explosion.
            foreach (var b in SceneObject.FindObjectsOfType<DynamiteExplosion>()) blasts.Add(b);
        }
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
        Assert.Single(blasts);
    }

    [Fact]
    public void Thrown_dynamite_bounces_on_the_ground_explodes_on_the_enemy_and_is_gone_before_the_level_is_decided()
    {
        // The map holds no shurikens, so the LE_Dynamite object supplies the weapon.
        var run = Start(Map(Box(), Spot(), Obj("LE_Dynamite", -9f, 5f), Obj("StandEnemyPlainIdleLeft", -0.5f, Floor)));
        var enemy = SceneObject.FindWithTag(GameTags.Enemy)!.GetComponent<StandEnemy>()!;
        var result = run.Play([0f]);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
        Assert.True(result.Won);
        // Checked as soon as Play returns, so dynamite still in the scene when the level is
        // decided would fail here.
        Assert.All(run.Controller.weaponThrowed, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void A_lost_level_stops_walking_enemies_and_they_celebrate()
    {
        // The markers at x 3 and -3 bound the walk of an enemy that starts at 0. The hostage at 6
        // is far from the vertical throw, so the only weapon is spent and the level is lost.
        var run = Start(Map(Box(), Spot(), Shurikens(1), Obj("Hostage", 6f, Floor), Obj("StandEnemyPlainWalkRight", 0f, Floor),
            Obj(EnemyTemplates.RangeMarker, 3f, Floor + 1f), Obj(EnemyTemplates.RangeMarker, -3f, Floor + 1f)));
        var enemy = SceneObject.FindWithTag(GameTags.Enemy)!.GetComponent<StandEnemy>()!;
        var result = run.Play([-90f]);
        Assert.True(result.Lost);
        // Being idle is not enough: the animation on track 0 must be Win, with idle animation
        // switched off.
        Assert.Equal(StandEnemy.State.IDLE, enemy.enemyState);
        Assert.False(enemy.canAnimateIdle);
        Assert.Equal("Win", enemy.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        float x = enemy.Transform.Position.X;
        // Allows half a unit beyond each marker.
        Assert.InRange(x, -3.5f, 3.5f);
    }
}
