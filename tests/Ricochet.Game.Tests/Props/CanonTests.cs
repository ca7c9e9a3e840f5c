/*
 * Checks the cannon's sweep, its shots and what sets it off. The barrel turns by rotateSpeed times
 * 100 degrees a second and changes direction at 180 degrees and near 0, while shoot() sends a
 * CanonBall along the barrel's current angle. A ball that hits something it reacts to is
 * destroyed, and hitting another cannon makes that one fire. Most tests set rotateSpeed to 0, so
 * the barrel holds the angle given to Place.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Props;
using Ricochet.Game.Tests.Combat;
using Xunit;

namespace Ricochet.Game.Tests.Props;

public sealed class CanonTests
{
    private static float BarrelAngle(Canon canon) => Ricochet.Engine.Transform.Wrap(canon.canonBarrel!.Transform.EulerAngles.Z);

    private static Canon Place(CombatWorld world, float x, float y, float rotateSpeed, float barrel = 0f)
    {
        // The speed and angle are set before the world runs a frame, so the first update already
        // works with the test's values.
        var canon = world.Place(HazardTemplates.Canon, x, y).GetComponent<Canon>()!;
        canon.rotateSpeed = rotateSpeed;
        canon.canonBarrel!.Transform.EulerAngles = new Vector3(0f, 0f, barrel);
        return canon;
    }

    [Fact]
    public void The_barrel_sweeps_up_to_180_snaps_and_comes_back_through_the_350_window()
    {
        var world = new CombatWorld();
        var canon = Place(world, 0f, 0f, rotateSpeed: 1f);
        // At speed 1 the barrel turns 1.667 degrees a frame, so half a turn takes about 108
        // frames, or 1.8 seconds, inside the 2.5 allowed.
        float step = 100f / 60f;
        Assert.True(world.RunUntil(() => canon.isSpinRight, 2.5f));
        // In the frame that reaches the end the barrel snaps to 180 and then already takes one
        // step back, hence 180 - step. The other end works alike: the angle falls into the window,
        // snaps to 0 and takes one step up.
        Assert.Equal(180f - step, BarrelAngle(canon), 3);
        Assert.Equal(canon.rightDirection, canon.currentDirection);
        Assert.True(world.RunUntil(() => !canon.isSpinRight, 2.5f));
        Assert.Equal(step, BarrelAngle(canon), 3);
        Assert.Equal(canon.leftDirection, canon.currentDirection);
    }

    [Fact]
    public void A_barrel_placed_below_the_horizon_snaps_to_180_on_its_first_frame()
    {
        var world = new CombatWorld();
        // With no rotation, the snap alone decides the angle, so exactly 180 is left with no step
        // taken off.
        var canon = Place(world, 0f, 0f, rotateSpeed: 0f, barrel: 270f);
        world.Host.Step();
        Assert.Equal(180f, BarrelAngle(canon), 3);
        Assert.True(canon.isSpinRight);
    }

    [Fact]
    public void A_clockwise_step_of_more_than_ten_degrees_misses_the_window_and_turns_on()
    {
        var world = new CombatWorld();
        // 20 degrees a frame: from 180 down through 0 the angle goes 340, 320, ... and never lands in [350, 360).
        var canon = Place(world, 0f, 0f, rotateSpeed: 12f);
        Assert.True(world.RunUntil(() => canon.isSpinRight, 1f));
        // Two seconds at 20 degrees a frame are more than six full turns, and none of them
        // reverses the barrel.
        world.Seconds(2f);
        Assert.True(canon.isSpinRight);
    }

    [Fact]
    public void Firing_sends_a_ball_along_the_barrel_at_its_speed_and_flashes_the_muzzle()
    {
        var world = new CombatWorld();
        var canon = Place(world, 0f, 0f, rotateSpeed: 0f, barrel: 90f);
        world.Host.Step();
        canon.shoot();
        var ball = CombatWorld.All<CanonBall>().Single();
        // The velocity is read before the next step, so it is the launch speed itself: at 90
        // degrees the whole throwForce goes into Y.
        var velocity = ball.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.Equal(0f, velocity.X, 3);
        Assert.Equal(ball.throwForce, velocity.Y, 3);
        Assert.Equal("fire", canon.canonShootEffect!.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>()!.AnimationState.GetCurrent(0)!.Animation.Name);
        world.Seconds(1f);
        // After a second of flight the length is unchanged, so neither gravity nor drag acts on
        // the ball.
        Assert.Equal(ball.throwForce, ball.GetComponent<Rigidbody2D>()!.Velocity.Length(), 3);
    }

    [Fact]
    public void Two_cannons_facing_each_other_keep_firing_at_each_other()
    {
        var world = new CombatWorld();
        var left = Place(world, -4f, 0f, rotateSpeed: 0f, barrel: 0f);
        Place(world, 4f, 0f, rotateSpeed: 0f, barrel: 180f);
        world.Host.Step();
        // Only the left cannon is fired by hand; every later shot has to come from a ball striking
        // a cannon.
        left.shoot();
        var balls = world.Collect<CanonBall>(4f);
        Assert.True(balls.Count >= 5, $"only {balls.Count} balls");
        // The newest ball may still be on its way, so it is left out; the ones before it must have
        // gone when they hit.
        Assert.All(balls.Take(balls.Count - 1), b => Assert.True(b.IsDestroyed));
    }

    [Fact]
    public void A_ball_sets_off_a_bomb_box_it_touches_though_its_blast_would_not()
    {
        var world = new CombatWorld();
        var canon = Place(world, -3f, 0f, rotateSpeed: 0f, barrel: 0f);
        // BlastTests shows that a canon blast leaves bomb boxes alone, so it has to be the touch
        // of the ball that sets this one off.
        var bomb = world.Place(PropTemplates.BombBox, 1f, 0.2f).GetComponent<BombBox>()!;
        bomb.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        world.Host.Step();
        canon.shoot();
        Assert.True(world.RunUntil(() => bomb.SceneObject.LayerName == GameLayers.DisableCollision, 1f));
    }

    [Fact]
    public void A_ball_flies_on_past_unlisted_tags_and_is_removed_once_far_outside_the_level()
    {
        var world = new CombatWorld();
        var canon = Place(world, 0f, 0f, rotateSpeed: 0f, barrel: 0f);
        // Slanted, so the ball glances off upwards instead of coming back to its own cannon.
        var bar = world.Place(HazardTemplates.SpinWoodenBar, 3f, 0.2f, 45f);
        // Stopping the spin keeps the bar at its 45 degrees, on which the direction of the bounce
        // depends.
        bar.GetComponent<SpinWoodenBar>()!.speed = 0f;
        world.Host.Step();
        canon.shoot();
        var ball = CombatWorld.All<CanonBall>().Single();
        world.Seconds(1f);
        Assert.False(ball.IsDestroyed);
        Assert.Empty(CombatWorld.All<CanonExplosion>());
        // The ball ends without any explosion, so distance removed it and not a hit.
        Assert.True(world.RunUntil(() => ball.IsDestroyed, 10f));
        Assert.Empty(CombatWorld.All<CanonExplosion>());
    }

    [Fact]
    public void A_ball_that_meets_an_enemy_explodes_and_its_blast_kills()
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -1f, 20f, 1f);
        var canon = Place(world, -4f, 0f, rotateSpeed: 0f, barrel: 0f);
        var enemy = world.Place(EnemyTemplates.StandName("Protected", false, true), 1f, -0.5f).GetComponent<StandEnemy>()!;
        world.Host.Step();
        canon.shoot();
        Assert.True(world.RunUntil(() => enemy.enemyState == StandEnemy.State.DEAD, 2f));
    }

    [Fact]
    public void A_falling_metal_ball_fires_a_cannon_and_a_metal_box_never_does()
    {
        var world = new CombatWorld();
        var canon = Place(world, 0f, 0f, rotateSpeed: 0f, barrel: 0f);
        world.Place(PropTemplates.MetalBall, 0f, 2.5f);
        Assert.True(world.RunUntil(() => CombatWorld.All<CanonBall>().Count > 0, 1.5f));

        // All<T>() is not tied to one world, and a ball from the first part was just found. The
        // check below therefore relies on a new CombatWorld starting without the old objects.
        var second = new CombatWorld();
        Place(second, 0f, 0f, rotateSpeed: 0f, barrel: 0f);
        second.Place(PropTemplates.MetalBox, 0f, 2.5f);
        second.Seconds(1.5f);
        Assert.Empty(CombatWorld.All<CanonBall>());
        _ = canon;
    }
}
