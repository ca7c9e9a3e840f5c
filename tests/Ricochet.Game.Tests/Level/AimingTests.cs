/*
 * Plays the whole path from pointer input to thrown weapon on small maps built by the level
 * fixture. Each test presses, moves or releases through the host's script and steps the frames
 * that let the controller react, then reads its aim state, the projectiles and the weapons left on
 * the bar. A press on the field or on a weapon button sets isTouchedDown, and a release throws
 * while that is set, unless it lands on the ninja, over a button or within the shoot delay. The
 * later tests cover what a throw sets off: the tutorial, the add-more button and the result check.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class AimingTests
{
    /// <summary>
    /// The add-more button can sit in the same grid, so children are counted by tag.
    /// </summary>
    private static int WeaponsLeft(LevelRun run) =>
        run.Controller.grid_AvailableWeapons!.Transform.Children.Count(c => c.SceneObject.Tag == GameTags.UiWeapon);

    [Fact]
    public void A_throw_flies_along_the_aim_consumes_the_first_weapon_and_hides_the_aim()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        run.Throw(30f);
        var shuriken = Assert.Single(Projectiles(run));
        // Normalised because the test is about direction; the speed is left out of the comparison.
        var direction = Vector2.Normalize(Velocity(shuriken));
        Assert.Equal(VectorMath.FromAngle(30f).X, direction.X, 3);
        Assert.Equal(VectorMath.FromAngle(30f).Y, direction.Y, 3);
        Assert.Equal(1, WeaponsLeft(run));
        Assert.False(run.Controller.aimSign!.ActiveSelf);
        // Hiding the aim also moves the aim point to its parking position, besides switching the
        // sign off.
        Assert.Equal(run.Controller.objectHidePos!.Position, run.Controller.aimPoint!.Transform.Position);
    }

    [Fact]
    public void A_tap_whose_press_and_release_arrive_between_two_frames_still_throws()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        var screen = run.ScreenPoint(run.AimPoint(20f));
        // Both events are sent with no step between them, so one frame has to handle the press and
        // the release together.
        run.Host.Script.Events.PointerButton(screen, true);
        run.Host.Script.Events.PointerButton(screen, false);
        run.Host.RunFrames(2);
        Assert.Single(Projectiles(run));
        Assert.Equal(1, WeaponsLeft(run));
    }

    [Fact]
    public void A_second_release_within_the_shoot_delay_throws_nothing_and_keeps_the_weapon()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(3)));
        run.Throw(0f);
        // Comes straight after the first throw, inside the shoot delay, so the bar goes from 3 to
        // 2 and not to 1.
        run.Throw(10f);
        Assert.Single(run.Controller.weaponThrowed);
        Assert.Equal(2, WeaponsLeft(run));
        Assert.False(run.Controller.aimPoint!.ActiveSelf);
        // Twenty frames outlast the delay, after which the same aim does throw.
        run.Host.RunFrames(20);
        run.Throw(10f);
        Assert.Equal(2, run.Controller.weaponThrowed.Count);
    }

    [Fact]
    public void The_fan_throws_three_shurikens_at_the_aim_and_either_side_of_it_for_one_weapon()
    {
        var run = Start(Map(Spot(), Box(), Obj("LE_TripleShuriken", 0f, 5f), Shurikens(1)));
        run.Throw(0f);
        // Turns each velocity into degrees in the order thrown: the aim itself, then 10 degrees to
        // one side, then 10 to the other.
        var angles = run.Controller.weaponThrowed.Select(p => MathF.Atan2(Velocity(p).Y, Velocity(p).X) * VectorMath.Rad2Deg).ToList();
        Assert.Equal(3, angles.Count);
        Assert.Equal(0f, angles[0], 1);
        Assert.Equal(10f, angles[1], 1);
        Assert.Equal(-10f, angles[2], 1);
        // The fan and one shuriken were on the bar, so three projectiles cost one weapon.
        Assert.Equal(1, WeaponsLeft(run));
    }

    [Fact]
    public void A_press_on_a_button_starts_no_aim_and_a_press_on_a_weapon_button_does()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1)));
        run.Host.RunFrames(10);
        var root = SceneObject.FindObjectOfType<Engine.UI.UIRoot>()!;
        // Bar items live in the interface's virtual coordinates, so their positions go through the
        // root to become screen points.
        Vector2 ScreenOf(string tag) =>
            root.VirtualToScreenPoint(run.Controller.grid_AvailableWeapons!.Transform.Children.First(c => c.SceneObject.Tag == tag).Position.XY());

        run.Host.Script.Press(ScreenOf(GameTags.Buttons));
        run.Host.Step();
        Assert.False(run.Controller.isTouchedDown);
        run.Host.Script.Release();
        run.Host.Step();
        // That button was the add-more button: it opened the shop, which the player closes.
        Assert.True(run.Controller.isOpenShop);
        // The shop must be closed before the second press, which is meant for the weapon bar.
        run.Controller.dialogShop!.GetComponent<Ricochet.Game.Frontend.Shop.ShopController>()!.closeShop();

        run.Host.Script.Press(ScreenOf(GameTags.UiWeapon));
        run.Host.Step();
        Assert.True(run.Controller.isTouchedDown);
        Assert.True(run.Controller.aimSign!.ActiveSelf);
    }

    [Fact]
    public void A_release_over_a_button_keeps_the_aim_up_and_throws_nothing()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        run.Host.RunFrames(10);
        var aimAt = run.AimPoint(30f);
        run.Host.Script.Press(run.ScreenPoint(aimAt));
        run.Host.Step();
        // The release lands away from the press point, on a button, which is neither a throw nor a
        // cancel: the aim stays up, waiting.
        run.Host.Script.Release(ExtrasFixture.ScreenOf(ExtrasFixture.AddMoreButton(run)));
        run.Host.Step();

        Assert.True(run.Controller.isTouchedDown);
        Assert.True(run.Controller.aimSign!.ActiveSelf);
        // The aim point stays where the press put it and does not jump to the button.
        Assert.Equal(aimAt.X, run.Controller.aimPoint!.Transform.Position.X, 3);
        Assert.Equal(aimAt.Y, run.Controller.aimPoint.Transform.Position.Y, 3);
        Assert.Empty(run.Controller.weaponThrowed);
        Assert.Equal(2, WeaponsLeft(run));
        // The press was on the field, so the button under the release is not clicked.
        Assert.False(run.Controller.isOpenShop);
    }

    [Fact]
    public void A_pointer_pressed_on_a_button_and_dragged_onto_the_field_still_aims_but_never_throws()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        run.Host.RunFrames(10);
        // The press belongs to the button, so isTouchedDown stays false for the whole drag, and
        // that is why the release on the field throws nothing.
        run.Host.Script.Press(ExtrasFixture.ScreenOf(ExtrasFixture.AddMoreButton(run)));
        run.Host.Step();
        Assert.False(run.Controller.isTouchedDown);

        var spot = run.Controller.playerPosition!.Position.XY();
        // Two units left and two up from the ninja, which gives atan2(2, -2) = 135 degrees and,
        // being to the left, a figure turned by 180.
        var field = run.ScreenPoint(spot + new Vector2(-2f, 2f));
        run.Host.Script.Move(field);
        run.Host.Step();
        Assert.False(run.Controller.isTouchedDown);
        Assert.Equal(135f, MathF.Atan2(run.Controller.aimDir.Y, run.Controller.aimDir.X) * VectorMath.Rad2Deg, 0);
        Assert.Equal(180f, run.Controller.playerObject!.Transform.EulerAngles.Y);
        // The drag moves the arrow but does not show it: only a press on the field does.
        Assert.False(run.Controller.aimSign!.ActiveSelf);

        run.Host.Script.Release(field);
        run.Host.Step();
        Assert.Empty(run.Controller.weaponThrowed);
        // The release is off the button where the press began, so it does not count as a click and
        // the shop stays shut.
        Assert.False(run.Controller.isOpenShop);
    }

    /// <summary>
    /// The turn depends on the sign of dx, and zero falls on the side of 180.
    /// </summary>
    [Theory]
    [InlineData(-1f, 180f)]
    [InlineData(0f, 180f)]
    [InlineData(1f, 0f)]
    public void The_ninja_turns_toward_the_finger_and_straight_above_counts_as_left(float dx, float yAngle)
    {
        // At x = 0 the screen round trip is exact, so "straight above" really is the same x.
        var run = Start(Map(Spot(0f, -3f), Box(), Shurikens(1)));
        var spot = run.Controller.playerPosition!.Position.XY();
        run.Host.Script.Press(run.ScreenPoint(spot + new Vector2(dx, 2f)));
        run.Host.Step();
        Assert.Equal(yAngle, run.Controller.playerObject!.Transform.EulerAngles.Y);
    }

    [Fact]
    public void Releasing_on_the_ninja_cancels_the_throw_and_keeps_the_weapon()
    {
        // The fan is the single weapon on the bar, so a cancel that spent it would leave nothing
        // for the last throw.
        var run = Start(Map(Spot(), Box(), Obj("LE_TripleShuriken", 0f, 5f)));
        var spot = run.Controller.playerPosition!.Position.XY();
        // Aimed away first, then dragged back onto the ninja and let go there.
        run.Host.Script.Press(run.ScreenPoint(spot + new Vector2(3f, 1f)));
        run.Host.Step();
        // Slightly off the centre on purpose: the cancel zone is an area around the ninja, not one
        // exact point.
        run.Host.Script.Move(run.ScreenPoint(run.Controller.ninjaCentre + new Vector2(0.2f, 0.1f)));
        run.Host.Step();
        Assert.True(run.Controller.isAimOnNinja);
        var guide = SceneObject.FindObjectOfType<Ricochet.Game.Level.Aim.AimGuide>()!;
        // While the aim rests on the ninja the guide swaps its lines for the cancel mark.
        Assert.True(guide.CancelShown);
        Assert.Empty(guide.Shown.ToArray());
        run.Host.Script.Release(run.ScreenPoint(run.Controller.ninjaCentre + new Vector2(0.2f, 0.1f)));
        run.Host.Step();
        Assert.Empty(run.Controller.weaponThrowed);
        Assert.Equal(1, WeaponsLeft(run));
        Assert.False(run.Controller.isTouchedDown);
        Assert.False(run.Controller.aimSign!.ActiveSelf);

        // A quick click on the spot itself throws nothing either; a throw elsewhere still goes.
        run.TouchAt(spot);
        Assert.Empty(run.Controller.weaponThrowed);
        run.Throw(20f);
        // Three projectiles prove that the fan survived both cancelled tries.
        Assert.Equal(3, run.Controller.weaponThrowed.Count);
    }

    [Fact]
    public void The_first_throw_of_level_one_hides_the_tutorial_for_good()
    {
        // The in-memory source replaces level 1's layout while the number stays 1, which the
        // tutorial depends on.
        var run = LevelRun.Start(1, beforeLoad: _ => LevelSource.Use(new InMemoryLevelSource().Set(1, Map(Spot(), Box(), Shurikens(2)))));
        Assert.True(run.Controller.tutorialLv1!.ActiveSelf);
        run.Throw(20f);
        Assert.False(run.Controller.tutorialLv1.ActiveSelf);
        Assert.False(run.Controller.btSkip!.ActiveSelf);
        // The flag is stored progress and not state of the scene, so the tutorial stays hidden
        // after the reload as well.
        Assert.False(GameConstant.canShowTut1());
        run.Reload();
        Assert.False(run.Controller.tutorialLv1!.ActiveSelf);
    }

    [Fact]
    public void Throwing_the_last_weapon_starts_the_result_check_and_brings_the_add_more_button_back()
    {
        // Six weapons leave no add-more button on the bar; at five the button returns.
        var run = Start(Map(Spot(), Box(), Shurikens(6)));
        var bar = run.Controller.grid_AvailableWeapons!.Transform;
        Assert.DoesNotContain(bar.Children, c => c.SceneObject.Tag == GameTags.Buttons);
        run.Throw(0f);
        Assert.Contains(bar.Children, c => c.SceneObject.Tag == GameTags.Buttons);
        // Five weapons remain, so no result check is scheduled yet; the single-weapon run below
        // schedules it on its first throw.
        Assert.False(run.Controller.IsInvoking(nameof(GameController.checkGameResult)));

        var single = Start(Map(Spot(), Box(), Shurikens(1)));
        single.Throw(0f);
        Assert.True(single.Controller.IsInvoking(nameof(GameController.checkGameResult)));
    }
}
