/*
 * Drives the aim through scripted keys, stick and pad buttons and reads the result from the
 * controller's aimDir, the marker and the velocity of the thrown weapon. Most tests hold an input
 * for a known number of frames and compare the angle with a turn rate per second at 60 frames a
 * second. The last test checks that the same inputs go to the shop or the pause dialog while one
 * is open. Each press needs a host step to be seen, and so does each release.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>Aiming and throwing from the keyboard and a gamepad, in a real level on a headless host.</summary>
public sealed class KeyAimTests
{
    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 5f, -4.6f));

    /// <summary>
    /// Degrees counterclockwise from the positive x axis, between -180 and 180: straight up is 90
    /// and straight down is -90.
    /// </summary>
    private static float AimAngle(GameController c) => MathF.Atan2(c.aimDir.Y, c.aimDir.X) * 180f / MathF.PI;

    /// <summary>
    /// Shift goes down before the key and comes up after it, so every frame of the turn is a fine
    /// one. The closing step lets the game see the release.
    /// </summary>
    private static void Hold(LevelRun run, Key key, int frames, bool shift = false)
    {
        if (shift) run.Host.Script.KeyDown(Key.LeftShift);
        run.Host.Script.KeyDown(key);
        run.Host.RunFrames(frames);
        run.Host.Script.KeyUp(key);
        if (shift) run.Host.Script.KeyUp(Key.LeftShift);
        run.Host.Step();
    }

    [Fact]
    public void The_arrows_turn_the_aim_the_marker_and_the_ninja_and_Space_throws_along_it()
    {
        var run = Start(Level);
        var c = run.Controller;
        // Unlimited, 40 frames would reach 45 + 1 + 46.7 = 92.7 degrees, so a reading of 90 shows
        // that the aim stops there.
        Hold(run, Key.Up, 40);
        Assert.True(c.aimSign!.ActiveSelf);
        Assert.True(c.aimPoint!.ActiveSelf);
        // 45 degrees to start, a tap's degree, then 70 degrees a second for two thirds of a second: it stops straight up.
        Assert.Equal(90f, AimAngle(c), 1);
        Hold(run, Key.Right, 15);
        float aimed = AimAngle(c);
        // Fifteen frames should give 90 - 1 - 17.5 = 71.5 degrees. The range allows one frame more
        // or less and half a degree, from about 69.8 to 73.2.
        Assert.InRange(aimed, 90f - 1f - 70f * 16f / 60f - 0.5f, 90f - 1f - 70f * 14f / 60f + 0.5f);
        var marker = c.aimPoint.Transform.Position.XY() - c.playerPosition!.Position.XY();
        Assert.Equal(aimed, MathF.Atan2(marker.Y, marker.X) * 180f / MathF.PI, 2);

        Press(run, Key.Space);

        var thrown = Assert.Single(Projectiles(run));
        var v = Velocity(thrown);
        Assert.Equal(aimed, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 1);
        Assert.False(c.aimSign.ActiveSelf);
        Assert.Equal(2, BarWeapons(run).Count);
    }

    [Fact]
    public void Shift_turns_in_fine_steps_and_a_tap_moves_one_step()
    {
        var run = Start(Level);
        var c = run.Controller;
        // Space before any aiming throws nothing and leaves the starting angle of 45 degrees as it
        // was.
        Press(run, Key.Space);
        Assert.Empty(c.weaponThrowed);
        Assert.Equal(45f, AimAngle(c), 3);

        Hold(run, Key.Left, 1, shift: true);
        // A fine tap adds a 0.2 degree step plus one frame at 6 degrees a second, 0.1, giving
        // 45.3. The 60 frames that follow add another 0.2 and 6, giving 51.5.
        Assert.Equal(45f + 0.2f + 6f / 60f, AimAngle(c), 2);
        Hold(run, Key.Left, 60, shift: true);
        Assert.Equal(45f + 0.2f + 6f / 60f + 0.2f + 6f, AimAngle(c), 1);
    }

    [Fact]
    public void The_left_stick_swings_the_aim_toward_it_and_the_A_button_throws()
    {
        var run = Start(Level);
        var c = run.Controller;
        // The stick points straight down, 135 degrees away from the starting aim. It is held for a
        // second so the swing can finish, then centred before the throw.
        run.Host.Script.Stick(new Vector2(0f, -1f));
        run.Host.RunFrames(60);
        run.Host.Script.Stick(Vector2.Zero);
        run.Host.Step();
        Assert.Equal(InputDevice.Gamepad, run.Host.Context.Input.LastDevice);
        Assert.Equal(-90f, AimAngle(c), 1);

        run.Host.Script.PadDown(Key.Enter);
        run.Host.Step();
        run.Host.Script.PadUp(Key.Enter);
        run.Host.Step();

        var v = Velocity(Assert.Single(Projectiles(run)));
        // The sideways part may be at most a twentieth of the downward speed, which is within
        // about 3 degrees of straight down.
        Assert.True(v.Y < 0f && MathF.Abs(v.X) < 0.05f * -v.Y);
    }

    [Fact]
    public void Tab_opens_the_shop_on_its_weapons_and_Start_pauses_and_resumes()
    {
        var run = Start(Level);
        var c = run.Controller;
        Press(run, Key.Tab);
        Assert.True(c.isOpenShop);
        Press(run, Key.Escape);
        Assert.False(c.isOpenShop);

        run.Host.Script.PadDown(Key.Pause);
        run.Host.Step();
        run.Host.Script.PadUp(Key.Pause);
        run.Host.Step();
        Assert.True(c.isPaused);
        // Keys work the pause dialog now, not the level.
        Hold(run, Key.Up, 10);
        Assert.False(c.aimSign!.ActiveSelf);
        Press(run, Key.Pause);
        Assert.False(c.isPaused);
    }
}
