/*
 * Checks keyboard and gamepad focus: which button has it, how it moves, and what happens when
 * buttons come and go. UIFocus is static and works during the frame, so a test changes input or
 * buttons, steps the host and then reads UIFocus.Focused. Screen builds the common layout and Key
 * plays one full key press. The first input shows the focus on the first button in layout order;
 * later ones move it.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public sealed class UIFocusTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for the next, so that two calls in a row count
    /// as two presses. This method hides the Key type in expressions, hence Engine.Key in this
    /// class.
    /// </summary>
    private static void Key(UiFixture ui, Key key, bool shift = false)
    {
        // Shift goes down before the key, so it is already held on the frame that sees the key.
        if (shift) ui.Host.Script.KeyDown(Engine.Key.LeftShift);
        ui.Host.Script.KeyDown(key);
        ui.Host.Step();
        ui.Host.Script.KeyUp(key);
        if (shift) ui.Host.Script.KeyUp(Engine.Key.LeftShift);
        ui.Host.Step();
    }

    /// <summary>Three buttons: two on a top row, one below in the middle.</summary>
    private static (UiFixture Ui, UIButton Left, UIButton Right, UIButton Below) Screen()
    {
        var ui = new UiFixture();
        var left = ui.Button("left", new Vector2(-300, 200), new Vector2(200, 100));
        // Slightly higher than the left button, 220 against 200, yet still of the same row: layout
        // order puts left first, which a plain sort by height would not.
        var right = ui.Button("right", new Vector2(300, 220), new Vector2(200, 100));
        var below = ui.Button("below", new Vector2(0, -200), new Vector2(200, 100));
        ui.Host.Step();
        return (ui, left, right, below);
    }

    [Fact]
    public void The_first_key_shows_the_focus_then_arrows_and_Tab_move_it_in_layout_order()
    {
        var (ui, left, right, below) = Screen();
        Assert.False(UIFocus.Visible);

        Key(ui, Engine.Key.Right);
        Assert.True(UIFocus.Visible);
        Assert.Same(left.SceneObject, UIFocus.Focused);
        // The focused button borrows the hover look.
        Assert.Equal(ButtonState.Hover, left.State);

        Key(ui, Engine.Key.Right);
        Assert.Same(right.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Down);
        Assert.Same(below.SceneObject, UIFocus.Focused);
        // Nothing lies further down, so an arrow leaves the focus where it is. Tab, below, wraps
        // round from the last button to the first, and Shift+Tab back.
        Key(ui, Engine.Key.Down);
        Assert.Same(below.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Tab);
        Assert.Same(left.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Tab, shift: true);
        Assert.Same(below.SceneObject, UIFocus.Focused);
    }

    [Fact]
    public void Enter_and_Space_click_the_focused_button_and_a_pointer_press_hides_the_focus()
    {
        var (ui, left, _, _) = Screen();
        int clicks = 0;
        left.OnClick.Add(() => clicks++);
        // No focus is shown yet, but Enter already clicks the first button, so the two keys make
        // two clicks.
        Key(ui, Engine.Key.Enter);
        Key(ui, Engine.Key.Space);
        Assert.Equal(2, clicks);

        // The point is clear of the three buttons, so the press hides the focus without adding a
        // click.
        ui.Click(new Vector2(800, -450));
        Assert.False(UIFocus.Visible);
        left.IsEnabled = false;
        Key(ui, Engine.Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_dialog_over_the_buttons_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        var (ui, _, right, _) = Screen();
        Key(ui, Engine.Key.Right);
        Key(ui, Engine.Key.Right);
        Assert.Same(right.SceneObject, UIFocus.Focused);

        // Large enough to cover the three buttons, which bars them from the focus while the dialog
        // is open.
        var dialog = ui.Element("dialog", Vector2.Zero, new Vector2(4000, 3000));
        var ok = ui.Button("ok", new Vector2(0, 0), new Vector2(200, 100), dialog.Transform);
        var cancel = ui.Button("cancel", new Vector2(300, 0), new Vector2(200, 100), dialog.Transform);
        // Without this the focus would go to ok, which comes first from the left.
        cancel.FocusFirst = true;
        ui.Host.Step();
        Assert.Same(cancel.SceneObject, UIFocus.Focused);
        // The right button lies higher up but is covered, so Up must not leave the dialog.
        Key(ui, Engine.Key.Up);
        Assert.Same(cancel.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Left);
        Assert.Same(ok.SceneObject, UIFocus.Focused);

        dialog.SetActive(false);
        ui.Host.Step();
        // The focus goes back to the button that had it before the dialog, not to the first in
        // order.
        Assert.Same(right.SceneObject, UIFocus.Focused);
    }

    [Fact]
    public void Buttons_switched_off_hidden_made_or_destroyed_between_frames_count_at_the_next_step()
    {
        var (ui, left, right, below) = Screen();
        Key(ui, Engine.Key.Right);
        Assert.Same(left.SceneObject, UIFocus.Focused);

        // Only the button component goes off; its object stays on the screen.
        left.Enabled = false;
        ui.Host.Step();
        Assert.Same(right.SceneObject, UIFocus.Focused);

        // With left switched off, right hidden and below destroyed, the new button is the one
        // target that remains.
        right.SceneObject.SetActive(false);
        below.SceneObject.Destroy();
        var late = ui.Button("late", new Vector2(0, 0), new Vector2(200, 100));
        ui.Host.Step();
        ui.Host.Step();
        Assert.Same(late.SceneObject, UIFocus.Focused);

        left.Enabled = true;
        // Left lies above late and so comes first; Tab wraps to it from late, the last, and then
        // moves on to late again.
        Key(ui, Engine.Key.Tab);
        Assert.Same(left.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Tab);
        Assert.Same(late.SceneObject, UIFocus.Focused);
    }

    [Fact]
    public void Buttons_switched_off_destroyed_made_or_switched_back_on_are_seen_by_the_focus_the_next_frame()
    {
        var (ui, left, right, below) = Screen();
        Key(ui, Engine.Key.Right);
        Key(ui, Engine.Key.Right);
        Assert.Same(right.SceneObject, UIFocus.Focused);

        right.Enabled = false;
        ui.Host.Step();
        Assert.Same(left.SceneObject, UIFocus.Focused);

        left.SceneObject.Destroy();
        below.Enabled = false;
        ui.Host.RunFrames(2);
        // No button can take the focus now, so it is null rather than a stale reference to a
        // destroyed object.
        Assert.Null(UIFocus.Focused);

        // The focus is still switched on, so the new button gets it without a key press.
        var fresh = ui.Button("fresh", new Vector2(0, 0), new Vector2(200, 100));
        ui.Host.Step();
        Assert.Same(fresh.SceneObject, UIFocus.Focused);

        // A button that returns does not pull the focus to itself; Tab has to reach it.
        right.Enabled = true;
        ui.Host.Step();
        Key(ui, Engine.Key.Tab);
        Assert.Same(right.SceneObject, UIFocus.Focused);
    }

    [Fact]
    public void Buttons_that_opt_out_off_screen_or_on_a_root_without_focus_never_take_it()
    {
        var ui = new UiFixture();
        // At 1500 with a width of 200 the button lies beyond the screen's edge. The next two are
        // on screen but are ruled out by their own setting and by that of their root.
        ui.Button("away", new Vector2(1500, 0), new Vector2(200, 100));
        ui.Button("quiet", new Vector2(0, 0), new Vector2(200, 100)).Focusable = false;
        var hud = new SceneObject("HUD").AddComponent<UIRoot>();
        hud.TakesFocus = false;
        ui.Element("pause", new Vector2(0, 300), new Vector2(200, 100), hud.Transform).AddComponent<UIButton>();
        ui.Host.Step();
        Key(ui, Engine.Key.Tab);
        Assert.Null(UIFocus.Focused);
        Assert.False(UIFocus.HasTargets);
    }

    [Fact]
    public void The_stick_steps_once_per_push_and_a_paging_root_keeps_Left_and_Right()
    {
        var (ui, left, right, below) = Screen();
        // The first push just shows the focus, as the first key does. Holding it for another frame
        // must not move it.
        ui.Host.Script.Stick(new Vector2(1f, 0f));
        ui.Host.Step();
        Assert.Same(left.SceneObject, UIFocus.Focused);
        ui.Host.Step();
        // The stick has to return to the centre before another push counts.
        ui.Host.Script.Stick(Vector2.Zero);
        ui.Host.Step();
        // The slight upward part does not keep this from counting as a push to the right, and
        // holding it for five frames is still one step.
        ui.Host.Script.Stick(new Vector2(0.9f, 0.1f));
        ui.Host.RunFrames(5);
        Assert.Same(right.SceneObject, UIFocus.Focused);

        // A root that pages sideways needs Left and Right for itself, so Left no longer moves the
        // focus while Down still does.
        ui.Root.PagesSideways = true;
        Key(ui, Engine.Key.Left);
        Assert.Same(right.SceneObject, UIFocus.Focused);
        Key(ui, Engine.Key.Down);
        Assert.Same(below.SceneObject, UIFocus.Focused);
    }
}
