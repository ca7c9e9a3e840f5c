/*
 * Covers how thrown shurikens end: by using up their bounces, by the tag of what they touch, by
 * freeing a hostage, or with a blast when the bomb ability is on. Unlike tests that build their
 * own world, these start a full level through LevelFixture and take projectiles from the game's
 * own template registry. A test starts the level first, then sets the static ability, places its
 * obstacles and launches, because the ability has to be in place when the shuriken starts. Single
 * and super shurikens are often launched side by side to show where their rules differ.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Combat;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Tests.Level;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Combat;

public sealed class ShurikenTests
{
    /// <summary>A level whose only solid things are far away, so projectiles placed by hand meet only what a test puts there.</summary>
    private static LevelRun EmptyLevel() => Start(Map(Spot(-9f, 5f), Shurikens(1)), beforeLoad: _ => TestTemplates.Ensure());

    /// <summary>
    /// One helper serves both kinds: whichever script the template lacks is skipped by the null
    /// check, and the other receives the throw.
    /// </summary>
    private static SceneObject Launch(string template, Vector2 at, Vector2 direction)
    {
        var obj = GameTemplates.Registry.Get(template).Instantiate(new Vector3(at, 0f), Vector3.Zero);
        obj.GetComponent<PlayerShuriken>()?.fly(direction);
        obj.GetComponent<PlayerSuperShuriken>()?.fly(direction);
        return obj;
    }

    private static SceneObject Place(string template, Vector2 at, Vector2 scale)
    {
        var obj = GameTemplates.Registry.Get(template).Instantiate(new Vector3(at, 0f), Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(scale, 1f);
        return obj;
    }

    /// <summary>Two walls facing each other 4 units apart; a shuriken between them bounces back and forth along y = 0.</summary>
    private static void Corridor()
    {
        // Centre 2.2 less half of the 0.4 width puts the inner face at 2, which gives the 4 units
        // between the walls.
        Place(LevelBoundsTemplates.Wall, new Vector2(-2.2f, 0f), new Vector2(0.4f, 3f));
        Place(LevelBoundsTemplates.Wall, new Vector2(2.2f, 0f), new Vector2(0.4f, 3f));
    }

    /// <summary>Runs until the shuriken is gone and counts the sparks it made, one per bounce.</summary>
    private static int BouncesUntilGone(HeadlessHost host, SceneObject shuriken)
    {
        var seen = new HashSet<ShurikenSparkle>();
        // Stops after 1200 frames, 20 seconds, even if the shuriken is still there, so the caller
        // must check IsDestroyed itself. The set counts a spark once although it lives for several
        // frames.
        for (int frame = 0; frame < 60 * 20 && !shuriken.IsDestroyed; frame++)
        {
            host.Step();
            foreach (var spark in SceneObject.FindObjectsOfType<ShurikenSparkle>()) seen.Add(spark);
        }
        return seen.Count;
    }

    /// <summary>
    /// The expected number of sparks equals the budget, so the final bounce makes a spark too.
    /// </summary>
    [Theory]
    [InlineData(PlayerController.PlayerAbility.NORMAL, 6)]
    [InlineData(PlayerController.PlayerAbility.POWERFUL, 16)]
    public void A_single_shuriken_ends_at_the_last_bounce_of_its_budget(PlayerController.PlayerAbility ability, int budget)
    {
        var run = EmptyLevel();
        GameController.currentAbility = ability;
        Corridor();
        var shuriken = Launch(ProjectileTemplates.Shuriken, Vector2.Zero, Vector2.UnitX);
        Assert.Equal(budget, BouncesUntilGone(run.Host, shuriken));
        Assert.True(shuriken.IsDestroyed);
    }

    [Fact]
    public void A_super_shuriken_keeps_the_plain_budget_whatever_the_ability_and_makes_no_spark()
    {
        var run = EmptyLevel();
        GameController.currentAbility = PlayerController.PlayerAbility.POWERFUL;
        Corridor();
        var super = Launch(ProjectileTemplates.SuperShuriken, Vector2.Zero, Vector2.UnitX);
        // Without gravity it stays in the corridor, so only the bounce budget can end it.
        super.GetComponent<Ricochet.Engine.Physics.Rigidbody2D>()!.GravityScale = 0f;
        var component = super.GetComponent<PlayerSuperShuriken>()!;
        var seen = new HashSet<ShurikenSparkle>();
        // The condition runs every frame, so it also serves to collect sparks; any spark in any
        // frame would fail the last check.
        Assert.True(run.Host.RunUntil(() =>
        {
            foreach (var spark in SceneObject.FindObjectsOfType<ShurikenSparkle>()) seen.Add(spark);
            return super.IsDestroyed;
        }, 60 * 20));
        // Both fields are read after the object is destroyed. The budget stays 6 under POWERFUL,
        // where a single shuriken gets 16, and the count has run down to 0, so bounces ended it.
        Assert.Equal(6, component.MAX_SHURIKEN_BOUNCE);
        Assert.Equal(0, component.currentBounceCount);
        Assert.Empty(seen);
    }

    [Fact]
    public void The_speed_of_a_single_shuriken_is_held_and_a_super_shuriken_slows_under_gravity()
    {
        var run = EmptyLevel();
        var single = Launch(ProjectileTemplates.Shuriken, new Vector2(-3f, 0f), new Vector2(1f, 1f));
        var super = Launch(ProjectileTemplates.SuperShuriken, new Vector2(3f, 0f), new Vector2(0f, 1f));
        run.Host.RunFrames(20);
        // The throw direction (1, 1) has length 1.41, yet the speed after 20 frames equals
        // throwForce to two decimals, so the direction's length does not scale it.
        Assert.Equal(single.GetComponent<PlayerShuriken>()!.throwForce, Velocity(single).Length(), 2);
        Assert.True(Velocity(super).Length() < super.GetComponent<PlayerSuperShuriken>()!.throwForce - 0.5f);
    }

    /// <summary>
    /// Each row gives the tag, whether a single shuriken ends on it, and whether a super one does.
    /// WoodenBox is the row where they differ: the super shuriken carries on.
    /// </summary>
    public static TheoryData<string, bool, bool> Contacts => new()
    {
        { "", true, true },
        { GameTags.BombBox, true, true },
        { GameTags.WoodenBox, true, false },
        { GameTags.Canon, true, true },
        { GameTags.Enemy, false, false },
        { GameTags.MetalBox, false, false },
        { GameTags.MetalBall, false, false },
        { GameTags.WoodenBar, false, false },
        { GameTags.IceCube, false, false },
        { GameTags.Untagged, false, false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void The_tag_of_what_a_shuriken_touches_decides_whether_it_ends(string tag, bool endsSingle, bool endsSuper)
    {
        var run = EmptyLevel();
        // The target is 3 units tall around y = 0, so the throws at 0.8 and -0.8 both meet it
        // without sharing a path.
        Place("Tagged_" + tag, new Vector2(2f, 0f), new Vector2(1f, 3f));
        var single = Launch(ProjectileTemplates.Shuriken, new Vector2(0f, 0.8f), Vector2.UnitX);
        var super = Launch(ProjectileTemplates.SuperShuriken, new Vector2(0f, -0.8f), Vector2.UnitX);
        run.Host.RunFrames(15);
        Assert.Equal(endsSingle, single.IsDestroyed);
        Assert.Equal(endsSuper, super.IsDestroyed);
        // A shuriken that survives must still have its full 6 bounces, so contact with these tags
        // costs none of the budget.
        if (!endsSingle) Assert.Equal(6, single.GetComponent<PlayerShuriken>()!.currentBounceCount);
    }

    [Fact]
    public void A_shuriken_frees_a_hostage_once_and_ends()
    {
        // The second hostage stays captive, which keeps the level from being won when the first is
        // freed.
        var run = Start(Map(Spot(-9f, 5f), Shurikens(1), Obj("Hostage", 2f, -0.7f), Obj("Hostage", 6f, -0.7f)));
        var hostage = SceneObject.FindObjectsWithTag(GameTags.Hostage)[0];
        var shuriken = Launch(ProjectileTemplates.Shuriken, new Vector2(0f, 0f), Vector2.UnitX);
        run.Host.RunFrames(15);
        Assert.True(shuriken.IsDestroyed);
        // The hostage loses its tag when freed, and the score of exactly 1000 shows it was paid
        // once.
        Assert.Equal(GameTags.Untagged, hostage.Tag);
        Assert.Equal(1000, run.Controller.totalScore);
        Assert.False(run.IsDecided);
    }

    [Fact]
    public void With_the_bomb_character_every_end_of_a_single_shuriken_makes_a_blast_and_shakes_the_camera()
    {
        var run = EmptyLevel();
        GameController.currentAbility = PlayerController.PlayerAbility.BOMB;
        var blast = new ObjectTemplate("TestBlast", obj => obj.Tag = "blast");
        Corridor();
        Place("Tagged_", new Vector2(0f, 3f), new Vector2(3f, 0.4f));
        // Two different endings are set up: the first shuriken runs out of bounces in the
        // corridor, the second flies up into the object at y = 3.
        var ends = new[]
        {
            Launch(ProjectileTemplates.Shuriken, new Vector2(0f, 0f), Vector2.UnitX),
            Launch(ProjectileTemplates.Shuriken, new Vector2(0f, 1.5f), Vector2.UnitY),
        };
        foreach (var s in ends) s.GetComponent<PlayerShuriken>()!.shurikenExplosion = blast;
        ends[0].GetComponent<PlayerShuriken>()!.currentBounceCount = 1;
        run.Host.Step();
        // Set again after the first frame, so the value holds even if the component's start-up
        // writes its budget there. With 1 left, the next wall hit is the last.
        ends[0].GetComponent<PlayerShuriken>()!.currentBounceCount = 1;
        var camera = SceneObject.FindWithTag(GameTags.MainCamera)!.GetComponent<Ricochet.Game.Services.CameraFitting.CameraScript>()!;
        Assert.True(run.Host.RunUntil(() => ends.All(e => e.IsDestroyed), 120));
        Assert.Equal(2, SceneObject.FindObjectsWithTag("blast").Count);
        Assert.True(camera.shakeDuration > 0f);
    }
}
