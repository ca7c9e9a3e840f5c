/*
 * Drives shurikens and heavy props into breakable things and checks which hits count. A prop that
 * breaks moves to the DisableCollision layer at once but stays in the scene until its animation
 * ends, so the tests read the layer for the hit and IsDestroyed for the end. Gravity is switched
 * off on many of the bodies, which leaves the speed of a hit to the test alone.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Props;
using Ricochet.Game.Tests.Combat;
using Xunit;

namespace Ricochet.Game.Tests.Props;

public sealed class BreakablePropTests
{
    [Fact]
    public void A_passing_shuriken_breaks_the_ice_through_its_trigger_child_and_flies_on()
    {
        var world = new CombatWorld();
        var ice = world.Place(PropTemplates.IceCube, 0f, 0f).GetComponent<IceCube>()!;
        world.Host.Step();
        var shuriken = world.Shuriken(-3f, 0f, Vector2.UnitX);
        Assert.True(world.RunUntil(() => ice.SceneObject.LayerName == GameLayers.DisableCollision, 1f));
        // The children have to change layer too, because the hit comes in through a trigger child,
        // which would otherwise go on meeting things.
        Assert.All(ice.Transform.Children, c => Assert.Equal(GameLayers.DisableCollision, c.SceneObject.LayerName));
        Assert.Equal("break", ice.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The ice is still there half a second after it breaks and gone by 1.05 seconds, while the
        // shuriken, which started at x = -3, has passed x = 1.
        world.Seconds(0.5f);
        Assert.False(shuriken.SceneObject.IsDestroyed);
        Assert.True(shuriken.Transform.Position.X > 1f);
        Assert.False(ice.SceneObject.IsDestroyed);
        world.Seconds(0.55f);
        Assert.True(ice.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_super_shuriken_breaks_a_row_of_wooden_boxes_where_a_single_one_stops_at_the_first()
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -0.5f, 20f, 1f);
        var row = new[] { 0f, 1.6f, 3.2f }.Select(x => world.Place(PropTemplates.WoodenBox, x, 0.5f).GetComponent<WoodenBox>()!).ToArray();
        world.Seconds(0.3f);
        var super = world.SuperShuriken(-3f, 0.5f, Vector2.UnitX);
        world.Seconds(1.2f);
        Assert.All(row, box => Assert.Equal(GameLayers.DisableCollision, box.SceneObject.LayerName));
        Assert.False(super.SceneObject.IsDestroyed);

        // The first world's checks are finished before this one is built, so nothing read above
        // depends on it. Same height, direction and spacing as before: only the projectile
        // differs.
        var second = new CombatWorld();
        second.Solid(GameTags.Ground, 0f, -0.5f, 20f, 1f);
        var boxes = new[] { 0f, 1.6f }.Select(x => second.Place(PropTemplates.WoodenBox, x, 0.5f).GetComponent<WoodenBox>()!).ToArray();
        second.Seconds(0.3f);
        var single = second.Shuriken(-3f, 0.5f, Vector2.UnitX);
        second.Seconds(0.8f);
        // The layer can still be read although the box is already destroyed by now, as the last
        // check shows.
        Assert.Equal(GameLayers.DisableCollision, boxes[0].SceneObject.LayerName);
        Assert.Equal(GameLayers.LevelItems, boxes[1].SceneObject.LayerName);
        Assert.True(single.SceneObject.IsDestroyed);
        Assert.True(boxes[0].SceneObject.IsDestroyed);
    }

    [Fact]
    public void Under_the_ghost_layer_a_shuriken_flies_through_a_wooden_box()
    {
        var world = new CombatWorld();
        var box = world.Place(PropTemplates.WoodenBox, 0f, 0f);
        box.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        // Only the layer is changed; tag and collider stay as they are, so it is the layer alone
        // that lets the shuriken through. At the end the layer must be the same, which shows that
        // the box was not broken.
        box.LayerName = GameLayers.IgnoreShuriken;
        var shuriken = world.Shuriken(-3f, 0f, Vector2.UnitX);
        world.Seconds(0.6f);
        Assert.Equal(GameLayers.IgnoreShuriken, box.LayerName);
        Assert.False(shuriken.SceneObject.IsDestroyed);
    }

    /// <summary>Props driven at an exact speed (kinematic, so the contact does not change it) into a target.</summary>
    [Theory]
    [InlineData(PropTemplates.MetalBall, PropTemplates.BombBox, 1.5f, false)]
    [InlineData(PropTemplates.MetalBall, PropTemplates.BombBox, 1.6f, true)]
    [InlineData(PropTemplates.MetalBall, PropTemplates.WoodenBox, 1.6f, true)]
    [InlineData(PropTemplates.MetalBox, PropTemplates.WoodenBox, 3f, false)]
    [InlineData(PropTemplates.MetalBox, PropTemplates.IceCube, 1.6f, true)]
    [InlineData(PropTemplates.WoodenBar, PropTemplates.BombBox, 1.6f, true)]
    [InlineData(PropTemplates.WoodenBar, PropTemplates.IceCube, 1.5f, false)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.WoodenBox, 1.1f, true)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.WoodenBox, 1.0f, false)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.IceCube, 1.5f, false)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.IceCube, 2.1f, true)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.BombBox, 1.5f, false)]
    [InlineData(HazardTemplates.SpikeWheel, PropTemplates.BombBox, 2.1f, true)]
    public void Heavy_props_act_only_when_strictly_faster_than_their_threshold(string prop, string target, float speed, bool acts)
    {
        var world = new CombatWorld();
        // The mover starts 2.2 units away and has 1.5 seconds. The slowest row, 1.0 units/s,
        // covers 1.5 units, which still brings a wheel of radius 0.55 against a box half a unit
        // wide on each side, so a row that expects no effect does have a contact.
        var mover = world.Place(prop, -2.2f, 0f);
        var body = mover.GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(speed, 0f);
        var hit = world.Place(target, 0f, 0f);
        // The ice stands still as placed; kinematic movers do not meet static bodies, so give the ice a body here.
        if (hit.GetComponent<Rigidbody2D>() == null) hit.AddComponent(new Rigidbody2D { GravityScale = 0f });
        // Without this a target would drop out of the mover's path before it arrives.
        hit.GetComponent<Rigidbody2D>()?.GravityScale = 0f;
        world.Seconds(1.5f);
        // Targets show a hit in different ways: ice and wooden boxes change layer and are later
        // destroyed, while a bomb box may only be armed and still counting down.
        bool acted = hit.IsDestroyed || hit.LayerName == GameLayers.DisableCollision || hit.GetComponent<BombBox>()?.allowBlow == true;
        Assert.Equal(acts, acted);
    }

    [Fact]
    public void A_fast_wooden_box_frees_a_hostage_and_a_resting_one_does_not()
    {
        var world = new CombatWorld();
        var hostage = world.Hostage(0f, 0f);
        var box = world.Place(PropTemplates.WoodenBox, 0f, 1.5f);
        box.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        // While the box hovers the hostage must keep its tag; losing it to Untagged is how a freed
        // hostage shows. The push that follows moves the box down by up to 0.9 units in 0.3
        // seconds.
        world.Seconds(0.3f);
        Assert.Equal(GameTags.Hostage, hostage.SceneObject.Tag);
        box.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -3f);
        world.Seconds(0.3f);
        Assert.Equal(GameTags.Untagged, hostage.SceneObject.Tag);
    }

    [Fact]
    public void A_spike_wheel_at_rest_frees_a_hostage_it_first_touches()
    {
        var world = new CombatWorld();
        var hostage = world.Hostage(0f, 0f);
        // The wheel gets no velocity. It is placed close enough to touch the hostage from the
        // start, so the speed limits it has for boxes and ice cannot be what frees it.
        var wheel = world.Place(HazardTemplates.SpikeWheel, 0.9f, 0f);
        wheel.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        world.Seconds(0.2f);
        Assert.Equal(GameTags.Untagged, hostage.SceneObject.Tag);
    }

    [Fact]
    public void A_broken_box_goes_when_broke_ends_and_falls_through_everything_but_the_ground()
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -2f, 20f, 1f);
        // The ground's top is at -1.5, so the metal box, one unit high, reaches up to -0.5 and the
        // wooden box comes to rest on it with its centre near 0.
        var under = world.Place(PropTemplates.MetalBox, 0f, -1f);
        var box = world.Place(PropTemplates.WoodenBox, 0f, 0.5f).GetComponent<WoodenBox>()!;
        world.Seconds(0.5f);
        box.breakBox();
        world.Seconds(0.3f);
        // A centre below -0.3 is possible only if the broken box has sunk into the metal box that
        // carried it a moment ago.
        Assert.True(box.Transform.Position.Y < -0.3f);
        Assert.True(world.RunUntil(() => box.SceneObject.IsDestroyed, 0.5f));
        Assert.False(under.IsDestroyed);
    }
}
