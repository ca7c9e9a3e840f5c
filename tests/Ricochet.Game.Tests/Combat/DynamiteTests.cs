/*
 * Checks when a thrown dynamite goes off: on its last bounce, on contact with a target, after
 * lying still, or by a direct call, and what becomes of it afterwards. Each test builds its own
 * CombatWorld, throws one dynamite and runs frames until a condition holds or a time has passed.
 * Blasts are short-lived, so tests that count them gather them into one set frame by frame.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Props;
using Xunit;

namespace Ricochet.Game.Tests.Combat;

public sealed class DynamiteTests
{
    [Fact]
    public void Between_two_walls_it_bounces_three_times_and_explodes_at_the_fourth()
    {
        var world = new CombatWorld();
        world.WithSound();
        world.Solid(GameTags.Wall, -2f, 0f, 0.5f, 6f);
        world.Solid(GameTags.Wall, 2f, 0f, 0.5f, 6f);
        var dynamite = world.Dynamite(0f, 0f, Vector2.UnitX);
        // Zero seconds runs no frame; this only creates the empty set that is filled after the
        // explosion.
        var blasts = world.Collect<DynamiteExplosion>(0f);

        // The count runs down from 4, so 1 means three bounces have been used, which the three
        // bounce sounds confirm. The fourth contact plays its own bounce sound as well as the
        // explosion.
        Assert.True(world.RunUntil(() => dynamite.currentBounceCount == 1, 3f));
        Assert.False(dynamite.exploded);
        Assert.Equal(3, world.Played("soundDynamiteBounce"));
        Assert.True(world.RunUntil(() => dynamite.exploded, 2f));
        Assert.Equal(4, world.Played("soundDynamiteBounce"));
        Assert.Equal(1, world.Played("soundExplosion"));
        var body = dynamite.GetComponent<Rigidbody2D>()!;
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector2.Zero, body.Velocity);
        world.Collect(0.1f, blasts);
        Assert.Single(blasts);
        Assert.True(world.RunUntil(() => dynamite.SceneObject.IsDestroyed, 1f));
    }

    [Theory]
    [InlineData(PropTemplates.WoodenBox, true)]
    [InlineData(PropTemplates.BombBox, true)]
    [InlineData(PropTemplates.IceCube, true)]
    [InlineData("StandEnemyPlainIdleLeft", true)]
    [InlineData(PropTemplates.WoodenBarWithSteel, false)]
    [InlineData(PropTemplates.MetalBall, false)]
    public void It_explodes_on_a_target_at_once_and_ignores_steel_capped_bars_and_metal_balls(string target, bool explodes)
    {
        var world = new CombatWorld();
        var thing = world.Place(target, 1.5f, -0.6f, target == PropTemplates.WoodenBarWithSteel ? 90f : 0f);
        // Without gravity the target stays at the height it was placed; the null check covers
        // targets that have no body.
        thing.GetComponent<Rigidbody2D>()?.GravityScale = 0f;
        var dynamite = world.Dynamite(-1f, 0f, Vector2.UnitX);
        world.Seconds(0.6f);
        Assert.Equal(explodes, dynamite.exploded);
        // For rows that do not explode, the count must still be at its starting 4: touching steel
        // or a metal ball costs no bounce. Rows that explode compare 4 with itself.
        Assert.Equal(4, explodes ? 4 : dynamite.currentBounceCount);
    }

    [Fact]
    public void On_a_cannon_it_fires_the_cannon_and_explodes()
    {
        var world = new CombatWorld();
        var canon = world.Place(HazardTemplates.Canon, 2f, 0f).GetComponent<Canon>()!;
        // Stops the cannon turning, so the barrel keeps the angle set on the next line until the
        // dynamite arrives.
        canon.rotateSpeed = 0f;
        canon.canonBarrel!.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var dynamite = world.Dynamite(-1f, 0f, Vector2.UnitX);
        Assert.True(world.RunUntil(() => dynamite.exploded, 1f));
        Assert.NotEmpty(CombatWorld.All<CanonBall>());
    }

    [Fact]
    public void One_lying_still_on_something_that_does_not_set_it_off_explodes_once_after_two_seconds()
    {
        var world = new CombatWorld();
        var bar = world.Place(PropTemplates.WoodenBarWithSteel, 0f, -1f);
        // A static body keeps the bar from falling away under the dynamite, which rests on it with
        // gravity on and no bounce.
        bar.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var dynamite = world.Dynamite(0f, -0.5f, Vector2.Zero, gravity: 1f, bounciness: 0f);
        var blasts = world.Collect<DynamiteExplosion>(1.5f);
        Assert.False(dynamite.exploded);
        // The same set is passed again, so a blast from either stretch counts. The checks at 1.5
        // and 3 seconds bracket the two-second fuse.
        world.Collect(1.5f, blasts);
        Assert.True(dynamite.exploded);
        Assert.Single(blasts);
    }

    [Fact]
    public void An_exploded_dynamite_whose_blowup_never_completes_is_removed_three_seconds_later()
    {
        var world = new CombatWorld();
        var dynamite = world.Dynamite(0f, 0f, Vector2.Zero);
        // Without its skeleton animation the dynamite can get no completion of "blowup", which
        // leaves only the timed removal. The step lets the destruction take effect before explode
        // is called.
        Component.Destroy(dynamite.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>());
        world.Host.Step();
        dynamite.explode();
        world.Seconds(2.9f);
        Assert.False(dynamite.SceneObject.IsDestroyed);
        world.Seconds(0.2f);
        Assert.True(dynamite.SceneObject.IsDestroyed);
    }

    [Fact]
    public void After_exploding_a_new_contact_with_a_target_sets_it_off_again()
    {
        var world = new CombatWorld();
        var dynamite = world.Dynamite(0f, 0f, Vector2.Zero);
        world.Host.Step();
        dynamite.explode();
        // Once the first blast is over, and before "blowup" ends.
        var blasts = world.Collect<DynamiteExplosion>(0.32f);
        // The box starts above the dynamite and moves down at 3 units per second, up to 0.45 units
        // in the 0.15 seconds that follow. That gives a fresh contact while the exploded dynamite
        // still exists.
        var box = world.Place(PropTemplates.WoodenBox, 0f, 0.75f);
        box.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -3f);
        box.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        world.Collect(0.15f, blasts);
        Assert.Equal(2, blasts.Count);
    }
}
