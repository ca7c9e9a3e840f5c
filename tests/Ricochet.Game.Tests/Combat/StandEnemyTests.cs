/*
 * Tests ground enemies through their whole life: zone hits, loss of protection and shield,
 * crushing, blasts, the ragdoll, payment, walking and the game-over taunt. The Level helper lays
 * ground, places one enemy on it and runs a frame, after which a test either throws real
 * projectiles or calls the hit methods directly to isolate a rule. Health doubles as the armour
 * stage: a protected enemy starts at 3, a shielded one at 2 and a plain one at 1. Gold and ability
 * are static, while the score is read from each world's controller.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Xunit;

namespace Ricochet.Game.Tests.Combat;

public sealed class StandEnemyTests
{
    /// <summary>
    /// The ground's centre is at -0.5 and it is 1 high, so its top lies at y = 0, where the enemy
    /// is placed.
    /// </summary>
    private static (CombatWorld World, StandEnemy Enemy) Level(string kind, bool walk = false, float groundWidth = 20f)
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -0.5f, groundWidth, 1f);
        var enemy = world.Place(EnemyTemplates.StandName(kind, walk, left: false), 0f, 0f).GetComponent<StandEnemy>()!;
        world.Host.Step();
        return (world, enemy);
    }

    private static float Health(Component enemy) => enemy.GetComponent<EnemyAttribute>()!.health;

    [Fact]
    public void A_plain_enemy_shot_in_the_head_dies_pays_and_is_gone_three_seconds_later()
    {
        var (world, enemy) = Level("Plain");
        world.Shuriken(-3f, 1.15f, Vector2.UnitX);
        Assert.True(world.RunUntil(() => enemy.enemyState == StandEnemy.State.DEAD, 1f));

        // Plain health 1 less a head hit of 1 × 2 gives -1; health is not clamped at zero.
        Assert.Equal(-1f, Health(enemy));
        Assert.Equal(GameLayers.DisableCollision, enemy.SceneObject.LayerName);
        Assert.True(enemy.ragdoll!.IsActive);
        Assert.False(enemy.headShotDetect!.ActiveSelf);
        Assert.False(enemy.bodyShotDetect!.ActiveSelf);
        Assert.Equal(30, GameController.totalGold);
        Assert.Equal(1000, world.Controller.totalScore);
        Assert.NotEmpty(CombatWorld.All<BloodSplash>());

        // Checks just before and just after three seconds pin down the removal time: still there
        // at about 2.9, gone at about 3.1.
        world.Seconds(2.9f);
        Assert.False(enemy.SceneObject.IsDestroyed);
        world.Seconds(0.2f);
        Assert.True(enemy.SceneObject.IsDestroyed);
    }

    [Fact]
    public void One_shuriken_counts_once_head_first_the_body_zone_is_locked_until_it_has_left()
    {
        // A ground no wider than the enemy's feet, so the shuriken falls past it instead of bouncing back.
        var (world, enemy) = Level("Shield", groundWidth: 0.36f);
        // Straight down beside the enemy's solid body: through the head zone, then through the body zone's place.
        world.Shuriken(0.38f, 3f, -Vector2.UnitY, damage: 0.25f, multiplier: 1f);
        Assert.True(world.RunUntil(() => Health(enemy) < 2f, 1f));
        Assert.False(enemy.bodyShotDetect!.ActiveSelf);
        world.Seconds(0.5f);
        // A single head hit takes 0.25 from 2. Had the body zone counted the same shuriken as
        // well, health would be 1.5.
        Assert.Equal(1.75f, Health(enemy));
        Assert.True(enemy.bodyShotDetect.ActiveSelf);
    }

    [Fact]
    public void A_zone_lock_still_pending_when_the_enemy_dies_switches_its_zone_back_on()
    {
        var (world, enemy) = Level("Shield", groundWidth: 0.36f);
        world.Shuriken(0.38f, 3f, -Vector2.UnitY, damage: 0.25f, multiplier: 1f);
        Assert.True(world.RunUntil(() => Health(enemy) < 2f, 1f));
        var head = enemy.headShotDetect!.GetComponent<HeadShotCheck>()!;
        // Waits until the delayed release of the body zone is scheduled, so that the kill below
        // falls between the lock and its release.
        Assert.True(world.RunUntil(() => head.IsInvoking(nameof(HeadShotCheck.enableBody)), 1f));

        enemy.killedByObject();
        Assert.False(enemy.bodyShotDetect!.ActiveSelf);
        Assert.False(enemy.headShotDetect.ActiveSelf);
        world.Seconds(0.2f);
        // Nothing cancels the lock's delayed release, so the dead enemy's body zone is on again.
        Assert.True(enemy.bodyShotDetect.ActiveSelf);
        Assert.False(enemy.headShotDetect.ActiveSelf);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
    }

    [Fact]
    public void A_dead_enemy_never_dies_or_pays_again()
    {
        var (world, enemy) = Level("Plain");
        world.Place(BlastTemplates.BombBoxBlast, -1f, 0.5f);
        Assert.True(world.RunUntil(() => enemy.enemyState == StandEnemy.State.DEAD, 0.5f));
        // One kill is worth 30 gold and 1000 points; the same pair is compared again after each
        // further attack.
        Assert.Equal((30, 1000), (GameController.totalGold, world.Controller.totalScore));

        // A second blast, a crushing prop and shurikens through the head and the body find nothing to kill.
        world.Seconds(0.4f);
        world.Place(BlastTemplates.BombBoxBlast, -1f, 0.5f);
        world.Mover(GameTags.MetalBall, -1.5f, 0.6f, new Vector2(3f, 0f));
        world.Shuriken(-3f, 1.15f, Vector2.UnitX);
        world.Shuriken(-3f, 0.5f, Vector2.UnitX);
        world.Seconds(1.5f);
        Assert.Equal((30, 1000), (GameController.totalGold, world.Controller.totalScore));
        // Death removes the body and disables the box, which is why the metal ball finds nothing
        // to crush.
        Assert.Null(enemy.GetComponent<Rigidbody2D>());
        Assert.False(enemy.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(GameLayers.DisableCollision, enemy.SceneObject.LayerName);
        Assert.False(enemy.headShotDetect!.ActiveSelf || enemy.bodyShotDetect!.ActiveSelf);

        // Nor does a kill or a hit that reaches it some other way.
        enemy.killedByObject();
        // These direct calls bypass colliders and zones, so the enemy's own state has to refuse
        // them.
        enemy.killedByDynamite(enemy.SceneObject, 1f);
        enemy.bodyShot(1f, Vector2.UnitX);
        Assert.Equal((30, 1000), (GameController.totalGold, world.Controller.totalScore));
    }

    [Fact]
    public void Protected_enemy_loses_protection_then_shield_then_life()
    {
        var (world, enemy) = Level("Protected");
        // While protected, the head zone is off and hits land on the shield zone; the head opens
        // up once the protection is gone.
        Assert.False(enemy.headShotDetect!.ActiveSelf);
        world.Shuriken(-3f, 0.75f, Vector2.UnitX);
        Assert.True(world.RunUntil(() => Health(enemy) == 2f, 1f));
        Assert.Equal("mat khien", enemy.mAnimation!.AnimationState.GetCurrent(1)!.Animation.Name);

        // The skin and zones are checked after 0.6 seconds, which gives the loss animation on
        // track 1 time to finish.
        world.Seconds(0.6f);
        Assert.Equal("khong khien", enemy.mAnimation.Skeleton.Skin?.Name);
        Assert.False(enemy.shieldShotDetect!.ActiveSelf);
        Assert.True(enemy.headShotDetect.ActiveSelf);

        // The reference is kept because the shield is detached by the next hit and must be
        // followed after it leaves the enemy.
        var shield = enemy.shieldObject!;
        enemy.bodyShot(1f, new Vector2(6f, 0f));
        Assert.Equal(1f, Health(enemy));
        Assert.Equal(RigidbodyType2D.Dynamic, shield.GetComponent<Rigidbody2D>()!.BodyType);
        // The shield flies off with half of the hit vector: 6 becomes 3. It also stops following
        // its bone, starts fading and leaves the enemy's hierarchy.
        Assert.Equal(new Vector2(3f, 0f), shield.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.False(shield.GetComponent<BoneFollower>()!.Enabled);
        Assert.True(shield.GetComponent<TweenAlpha>()!.Enabled);
        Assert.NotEqual(enemy.Transform, shield.Transform.Parent);
        Assert.Equal(StandEnemy.State.IDLE, enemy.enemyState);

        world.Seconds(1.5f);
        Assert.True(shield.IsDestroyed);
        enemy.headShot(1f, Vector2.Zero);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
    }

    [Fact]
    public void A_super_shuriken_passes_the_shield_zone_and_opens_the_head_and_body_zones()
    {
        var (world, enemy) = Level("Protected");
        world.SuperShuriken(-3f, 1.5f, Vector2.UnitX);
        world.Seconds(0.8f);
        // Health is still the full 3, so the super shuriken opened the zones without costing a
        // stage.
        Assert.Equal(3f, Health(enemy));
        Assert.True(enemy.headShotDetect!.ActiveSelf);
        Assert.True(enemy.bodyShotDetect!.ActiveSelf);
    }

    [Fact]
    public void A_shield_knock_off_never_leaves_health_below_one_so_the_next_hit_kills()
    {
        var (_, enemy) = Level("Shield");
        // Taking 2 from the shielded enemy's 2 would reach 0, but the shield absorbs the excess
        // and health stops at 1.
        enemy.headShot(2f, Vector2.Zero);
        Assert.Equal(1f, Health(enemy));
        enemy.bodyShot(1f, Vector2.Zero);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
    }

    [Fact]
    public void A_protection_loss_never_skips_the_shield_stage()
    {
        var (world, enemy) = Level("Protected");
        enemy.removeProtection(5f);
        // From 3, a hit of 5 would be lethal several times over; losing protection stops at 2,
        // which leaves the shield stage intact.
        Assert.Equal(2f, Health(enemy));
        world.Seconds(0.6f);
        Assert.Equal("khong khien", enemy.mAnimation!.Skeleton.Skin?.Name);
    }

    [Fact]
    public void Hitting_an_enemy_whose_shield_is_already_gone_skips_the_shield_and_still_takes_health()
    {
        var (world, enemy) = Level("Shield");
        enemy.shieldObject!.Destroy();
        // The step lets the destruction complete, so the hit below meets an enemy whose shield
        // object is really gone. Health still goes from 2 to 1.
        world.Host.Step();
        enemy.bodyShot(1f, new Vector2(5f, 0f));
        Assert.Equal(1f, Health(enemy));
        enemy.bodyShot(1f, Vector2.Zero);
        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
    }

    /// <summary>
    /// The first two rows sit on either side of the limit: exactly 1.0 does not kill, 1.05 does.
    /// BounceItem shows that speed alone is not enough; the tag must be a crushing one.
    /// </summary>
    [Theory]
    [InlineData(GameTags.WoodenBox, 1.0f, false)]
    [InlineData(GameTags.WoodenBox, 1.05f, true)]
    [InlineData(GameTags.MetalBall, 1.5f, true)]
    [InlineData(GameTags.WoodenBarWithSteel, 0.5f, false)]
    [InlineData(GameTags.SpikeWheel, 0.05f, true)]
    [InlineData(GameTags.BounceItem, 5f, false)]
    public void Heavy_props_crush_above_one_unit_per_second_and_spike_wheels_at_any_speed(string tag, float speed, bool kills)
    {
        var (world, enemy) = Level("Protected");
        // The mover's right edge starts at -0.52 + 0.3 = -0.22. Even the slowest row, 0.05 units
        // per second, moves it 0.06 in 1.2 seconds, which is enough to touch the enemy. Using a
        // protected enemy shows that crushing ignores the armour stages.
        world.Mover(tag, -0.52f, 0.6f, new Vector2(speed, 0f));
        world.Seconds(1.2f);
        Assert.Equal(kills, enemy.enemyState == StandEnemy.State.DEAD);
    }

    [Fact]
    public void A_blast_flings_the_ragdoll_away_at_its_power_and_one_on_the_spot_flings_it_nowhere()
    {
        var (world, enemy) = Level("Plain");
        var source = new SceneObject("blast");
        source.Transform.Position = new Vector3(-5f, 0f, 0f);
        enemy.killedByDynamite(source, 20f);
        // Read before any frame runs, so gravity and contacts have not yet changed the velocity.
        // The source is 5 units to the left, hence a push almost wholly along +X.
        var fling = enemy.ragdoll!.RootRigidbody!.Velocity;
        Assert.Equal(20f, fling.Length(), 3);
        Assert.True(fling.X > 19.9f);

        var (_, second) = Level("Plain");
        var onTheSpot = new SceneObject("blast");
        // With both positions equal there is no direction to fling in; the result must be zero,
        // not an invalid number, and the enemy dies all the same.
        onTheSpot.Transform.Position = second.Transform.Position;
        second.killedByDynamite(onTheSpot, 20f);
        Assert.Equal(Vector2.Zero, second.ragdoll!.RootRigidbody!.Velocity);
        Assert.Equal(StandEnemy.State.DEAD, second.enemyState);
        _ = world;
    }

    [Fact]
    public void The_ragdoll_lands_on_the_ground_and_the_golden_character_earns_double_gold()
    {
        var (world, enemy) = Level("Plain");
        // Set after the world is built, because the constructor resets the ability to NORMAL. The
        // usual 30 gold becomes 60.
        GameController.currentAbility = PlayerController.PlayerAbility.GOLDEN;
        enemy.killedByObject();
        Assert.Equal(60, GameController.totalGold);
        world.Seconds(2f);
        var root = enemy.ragdoll!.RootRigidbody!;
        // The ground's top is at 0, so this range shows the ragdoll came to lie on it and did not
        // fall through.
        Assert.InRange(root.Position.Y, -0.2f, 1.5f);
    }

    [Fact]
    public void A_walking_enemy_turns_at_a_marker_and_game_over_stops_it_even_when_dead()
    {
        var (world, enemy) = Level("Plain", walk: true);
        world.Place(EnemyTemplates.RangeMarker, 1.5f, 1f);
        Assert.True(world.RunUntil(() => enemy.currentDirection == StandEnemy.Direction.LEFT, 3f));
        Assert.True(enemy.Transform.IsMirrored);
        // The position is taken right after the turn, so a smaller x half a second later proves it
        // walks back as well as facing left.
        float x = enemy.Transform.Position.X;
        world.Seconds(0.5f);
        Assert.True(enemy.Transform.Position.X < x);

        var (_, dead) = Level("Plain");
        dead.killedByObject();
        EnemyState.celebrate(enemy.SceneObject);
        // The taunt is applied regardless of state: a dead enemy is set to IDLE too.
        EnemyState.celebrate(dead.SceneObject);
        Assert.Equal(StandEnemy.State.IDLE, enemy.enemyState);
        Assert.Equal("Win", enemy.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.False(enemy.canAnimateIdle);
        Assert.Equal(StandEnemy.State.IDLE, dead.enemyState);
    }
}
