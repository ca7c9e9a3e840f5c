/*
 * Puts blasts and bomb boxes into a bare CombatWorld and checks what each blast does to its
 * surroundings, how long it lasts and how bomb boxes count down. Calling blow() only arms a box
 * through allowBlow; the countdown then runs in game time, and the box's move to the
 * DisableCollision layer marks the moment it goes off. Delays are checked by running the world for
 * set times or frame by frame.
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

public sealed class BlastTests
{
    /// <summary>A blast in the middle of a ring of things: what becomes of each, by blast.</summary>
    [Theory]
    [InlineData(BlastTemplates.BombBoxBlast, true, false)]
    [InlineData(BlastTemplates.DynamiteBlast, true, true)]
    [InlineData(BlastTemplates.ShurikenBlast, true, true)]
    [InlineData(BlastTemplates.CanonBlast, false, true)]
    public void Each_blast_kills_breaks_and_frees_and_treats_bomb_boxes_and_ice_its_own_way(string blast, bool setsOffBombBoxes, bool iceBreaksWithAnimation)
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -1f, 20f, 1f);
        var enemy = world.Place(EnemyTemplates.StandName("Protected", false, false), -0.6f, -0.5f).GetComponent<StandEnemy>()!;
        var flyer = world.Place("FlyEnemyHover", 0.2f, 0.3f).GetComponent<FlyEnemy>()!;
        var box = world.Place(PropTemplates.WoodenBox, 0.8f, 0f).GetComponent<WoodenBox>()!;
        var bomb = world.Place(PropTemplates.BombBox, -0.9f, 0.6f).GetComponent<BombBox>()!;
        var ice = world.Place(PropTemplates.IceCube, 0.7f, 1f).GetComponent<IceCube>()!;
        var hostage = world.Hostage(0f, -0.2f);
        world.Host.Step();

        // The targets all lie within about 1.1 units of this point, so a difference between the
        // rows comes from a blast's rules and not from its reach.
        world.Place(blast, 0f, 0.2f);
        world.Host.RunFrames(3);

        Assert.Equal(StandEnemy.State.DEAD, enemy.enemyState);
        Assert.Equal(FlyEnemy.State.DEAD, flyer.currentState);
        Assert.Equal(GameLayers.DisableCollision, box.SceneObject.LayerName);
        Assert.Equal("broke", box.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(GameTags.Untagged, hostage.SceneObject.Tag);
        // Three frames after the blast, a bomb box that was set off may still be counting down or
        // may already have gone off, so either sign counts.
        Assert.Equal(setsOffBombBoxes, bomb.allowBlow || bomb.SceneObject.LayerName == GameLayers.DisableCollision);
        // Under the bomb box's blast the ice has to be gone within those three frames. The other
        // blasts play its break first, and the extra 1.1 seconds let that finish.
        if (iceBreaksWithAnimation)
        {
            Assert.False(ice.SceneObject.IsDestroyed);
            Assert.Equal("break", ice.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
            world.Seconds(1.1f);
        }
        Assert.True(ice.SceneObject.IsDestroyed);
    }

    /// <summary>An object that matches two rules shows each blast's order: bomb boxes before flying enemies, or after.</summary>
    [Theory]
    [InlineData(BlastTemplates.BombBoxBlast, true, false)]
    [InlineData(BlastTemplates.DynamiteBlast, false, true)]
    [InlineData(BlastTemplates.CanonBlast, false, true)]
    public void The_first_matching_rule_wins(string blast, bool setOff, bool killed)
    {
        var world = new CombatWorld();
        // The object has both the BombBox tag and a FlyEnemy, so a blast has two rules to choose
        // from and only the first match acts. The bomb box's blast arms it and leaves the enemy
        // alive; dynamite and canon blasts kill the enemy and leave allowBlow false.
        var both = new SceneObject("flying bomb") { Tag = GameTags.BombBox };
        both.AddComponent(new Rigidbody2D { GravityScale = 0f });
        both.AddComponent(new BoxCollider2D());
        var bomb = both.AddComponent<BombBox>();
        both.AddComponent<EnemyAttribute>().health = 1f;
        var enemy = both.AddComponent<FlyEnemy>();
        world.Host.Step();

        world.Place(blast, 0.5f, 0f);
        world.Host.Step();
        Assert.Equal(setOff, bomb.allowBlow);
        Assert.Equal(killed, enemy.currentState == FlyEnemy.State.DEAD);
    }

    [Fact]
    public void Blast_zones_end_after_their_lifetime_or_with_their_animation()
    {
        var world = new CombatWorld();
        var bombBlast = world.Place(BlastTemplates.BombBoxBlast, 0f, 0f);
        var canonBlast = world.Place(BlastTemplates.CanonBlast, 5f, 0f);
        // The two checks bracket the bomb blast's lifetime: still there after 0.28 seconds, gone
        // by 0.33.
        world.Seconds(0.28f);
        Assert.False(bombBlast.IsDestroyed);
        world.Seconds(0.05f);
        Assert.True(bombBlast.IsDestroyed);
        Assert.True(world.RunUntil(() => canonBlast.IsDestroyed, 0.5f));
    }

    [Fact]
    public void Bomb_boxes_blow_in_a_chain_one_countdown_apart_and_never_by_their_own_blast()
    {
        var world = new CombatWorld();
        world.Solid(GameTags.Ground, 0f, -1f, 20f, 1f);
        var first = world.Place(PropTemplates.BombBox, 0f, -0.05f).GetComponent<BombBox>()!;
        var second = world.Place(PropTemplates.BombBox, 1.3f, -0.05f).GetComponent<BombBox>()!;
        world.Seconds(0.2f);

        first.blow();
        // A second call on an armed box must change nothing: two boxes have to give exactly two
        // blasts in the end.
        first.blow();
        var blown = new List<(BombBox Box, long Frame)>();
        var blasts = new HashSet<Explosion>();
        for (int i = 0; i < 60; i++)
        {
            // Each pass advances one frame, so the frame stored for a box is the one in which it
            // changed layer. The set keeps a blast that lasts several frames from being counted
            // again.
            world.Collect(1f / 60f, blasts);
            foreach (var box in new[] { first, second })
                if (box.SceneObject.LayerName == GameLayers.DisableCollision && !blown.Exists(b => b.Box == box)) blown.Add((box, world.Host.Frame));
        }

        Assert.Equal([first, second], blown.Select(b => b.Box));
        // Six to nine frames at 60 a second are 0.1 to 0.15 seconds, the gap one countdown leaves
        // between the boxes.
        Assert.InRange(blown[1].Frame - blown[0].Frame, 6, 9);
        // The first box lies inside its own blast, so a cleared flag and a full delay show that
        // the blast did not arm it again.
        Assert.False(first.allowBlow);
        Assert.Equal(BombBox.Countdown, first.delayedTime);
        Assert.Equal(2, blasts.Count);
    }

    [Fact]
    public void A_countdown_does_not_run_while_the_game_is_frozen()
    {
        var world = new CombatWorld();
        var box = world.Place(PropTemplates.BombBox, 0f, 0f).GetComponent<BombBox>()!;
        world.Host.Step();
        box.blow();
        // With time stopped, a second of frames must leave the box armed and its delay untouched;
        // once the scale is back at 1, 0.2 seconds are enough for it to go off.
        Time.TimeScale = 0f;
        world.Seconds(1f);
        Assert.True(box.allowBlow);
        Assert.Equal(BombBox.Countdown, box.delayedTime);
        Time.TimeScale = 1f;
        world.Seconds(0.2f);
        Assert.Equal(GameLayers.DisableCollision, box.SceneObject.LayerName);
    }

    [Fact]
    public void A_blown_bomb_box_goes_when_its_animation_ends()
    {
        var world = new CombatWorld();
        var box = world.Place(PropTemplates.BombBox, 0f, 0f).GetComponent<BombBox>()!;
        world.Host.Step();
        // Calling delayedBlow directly skips the countdown, so the animation can be checked
        // without another step.
        box.delayedBlow();
        Assert.Equal("blowup2", box.mAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.True(world.RunUntil(() => box.SceneObject.IsDestroyed, 1f));
    }
}
