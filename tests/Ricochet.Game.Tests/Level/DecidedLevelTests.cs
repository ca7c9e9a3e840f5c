/*
 * Guards the rules that stop a level from hanging on a projectile that never ends. The tests take
 * them one by one: leaving the play field, lying nearly still, and flying too long, the last on a
 * bare FlightWatch without a level. A whole level is then played with a motionless fan to show
 * that the result follows, and a final test checks that ending a shuriken twice has one effect.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Combat;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>Every level comes to an end: a thrown projectile always ends, so the result check always decides.</summary>
public sealed class DecidedLevelTests
{
    [Theory]
    [InlineData(ProjectileTemplates.Shuriken)]
    [InlineData(ProjectileTemplates.SuperShuriken)]
    [InlineData(ProjectileTemplates.Dynamite)]
    public void A_projectile_that_leaves_the_play_field_ends(string template)
    {
        // The map has no box around it, so nothing turns the projectile back.
        var run = Start(Map(Spot(), Shurikens(1)));
        var projectile = GameTemplates.Registry.Get(template).Instantiate(new Vector3(0f, 0f, 0f), Vector3.Zero);
        // Each template is launched through whichever of the three components it carries; the null
        // checks skip the others.
        projectile.GetComponent<PlayerShuriken>()?.fly(Vector2.UnitX);
        projectile.GetComponent<PlayerSuperShuriken>()?.fly(Vector2.UnitX);
        projectile.GetComponent<PlayerDynamite>()?.fly(Vector2.UnitX);
        Assert.True(run.Host.RunUntil(() => projectile.IsDestroyed, 60 * 5));
        // The edge itself still counts as inside the field.
        Assert.True(LevelArea.Contains(new Vector2(LevelArea.Width / 2f, 0f)));
    }

    [Fact]
    public void A_projectile_nearly_still_for_two_seconds_ends()
    {
        var run = Start(Map(Spot(), Shurikens(1)));
        var still = GameTemplates.Registry.Get(ProjectileTemplates.Shuriken).Instantiate(Vector3.Zero, Vector3.Zero);
        still.GetComponent<PlayerShuriken>()!.fly(Vector2.Zero);
        // 110 frames are about 1.8 s, just short of the limit; the 20 allowed below reach about
        // 2.2 s, so the end must fall around 2 s.
        run.Host.RunFrames(110);
        Assert.False(still.IsDestroyed);
        Assert.True(run.Host.RunUntil(() => still.IsDestroyed, 20));
    }

    [Fact]
    public void A_projectile_that_keeps_flying_ends_after_thirty_seconds()
    {
        var watch = new FlightWatch();
        // Counts the calls that did not expire. Thirty seconds are 1800 frames, and the range
        // allows two fewer for the call that ends the loop and for rounding in the summed 1/60 s.
        int frames = 0;
        while (!watch.Expired(Vector2.Zero, new Vector2(5f, 0f), 1f / 60f)) frames++;
        Assert.InRange(frames, 60 * 30 - 2, 60 * 30);
    }

    [Fact]
    public void A_fan_thrown_with_no_direction_still_decides_the_level()
    {
        var run = Start(Map(Spot(), Box(), Obj("LE_TripleShuriken", 0f, 5f), Obj("Hostage", 6f, -4.6f)));
        // A release on the ninja cancels, so the still fan comes from an aim of no length set by hand.
        run.Host.Script.Press(run.ScreenPoint(run.AimPoint(0f)));
        run.Host.Step();
        // Set after the press has been handled and before the release, so the throw uses a zero
        // direction. The aim point is kept away from the ninja, where a release would cancel.
        run.Controller.aimDir = Vector3.Zero;
        run.Controller.aimPoint!.Transform.Position = new Vector3(run.AimPoint(0f), 0f);
        run.Host.Script.Release();
        run.Host.Step();
        Assert.Equal(3, run.Controller.weaponThrowed.Count);
        Assert.True(run.Host.RunUntil(() => run.IsDecided, 60 * 10));
        Assert.True(run.Controller.isGameOver);
    }

    [Fact]
    public void A_shuriken_that_ends_twice_in_one_step_makes_one_blast()
    {
        var run = Start(Map(Spot(), Shurikens(1)));
        GameController.currentAbility = PlayerController.PlayerAbility.BOMB;
        var shuriken = GameTemplates.Registry.Get(ProjectileTemplates.Shuriken).Instantiate(Vector3.Zero, Vector3.Zero).GetComponent<PlayerShuriken>()!;
        shuriken.shurikenExplosion = new ObjectTemplate("TestBlast", obj => obj.Tag = "blast");
        shuriken.destroyShuriken();
        // Called again before any frame passes, while the first call may not yet have removed the
        // object.
        shuriken.destroyShuriken();
        run.Host.Step();
        Assert.Single(SceneObject.FindObjectsWithTag("blast"));
    }
}
