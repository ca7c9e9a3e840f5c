/*
 * Checks how a UIButton turns pointer input into clicks and how its state changes its look. A test
 * builds the button through UiFixture, scripts a press and a release, and steps frames so that the
 * UI sees them. Clicks are counted at the receivers: actions in the button's OnClick list, a
 * method wired by name, and a component on the same object that handles clicks. The look is read
 * from the widgets or from what they draw on a recording canvas.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UIButtonTests
{
    /// <summary>
    /// Counts the two routes to a component apart: Messages for calls through IClickHandler, which
    /// need no wiring, and Operations for the method that a test adds to the button by name.
    /// </summary>
    internal sealed class ClickCounter : Component, IClickHandler
    {
        public int Messages;
        public int Operations;

        public void OnClick() => Messages++;

        public void countClick() => Operations++;
    }

    [Fact]
    public void PressAndReleaseOverTheButtonClicksOnce()
    {
        var ui = new UiFixture();
        var button = ui.Button("play", new Vector2(300, -200), new Vector2(240, 120));
        var counter = button.SceneObject.AddComponent<ClickCounter>();
        int actions = 0;
        button.OnClick.Add(() => actions++);
        button.OnClick.Add(counter, nameof(ClickCounter.countClick));
        ui.Host.Step();

        // The point is 50 and 20 units from the button's position, within half its size of 240 by
        // 120, so a hit does not depend on the exact centre.
        ui.Host.Script.Press(ui.Screen(new Vector2(350, -180)));
        ui.Host.Step();
        Assert.Equal(0, actions); // nothing on press
        Assert.Equal(ButtonState.Pressed, button.State);
        ui.Host.Script.Release(ui.Screen(new Vector2(350, -180)));
        ui.Host.Step();

        // One click reaches the three routes once each.
        Assert.Equal((1, 1, 1), (actions, counter.Operations, counter.Messages));
    }

    [Theory]
    [InlineData(800, 300, 300, -200)]  // pressed elsewhere, released over it
    [InlineData(300, -200, 800, 300)]  // pressed over it, released elsewhere
    public void AClickNeedsPressAndReleaseOnTheSameButton(float pressX, float pressY, float releaseX, float releaseY)
    {
        var ui = new UiFixture();
        var button = ui.Button("play", new Vector2(300, -200), new Vector2(240, 120));
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Host.Step();

        ui.Click(new Vector2(pressX, pressY), new Vector2(releaseX, releaseY));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ADisabledButtonIgnoresClicksAndShowsItsGreyedLook()
    {
        var ui = new UiFixture();
        var button = ui.Button("next", Vector2.Zero, new Vector2(200, 100));
        var counter = button.SceneObject.AddComponent<ClickCounter>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        button.IsEnabled = false;
        ui.Host.Step();

        ui.Click(Vector2.Zero);
        // Being disabled stops the click for the component's handler too, not just for the
        // button's own list.
        Assert.Equal((0, 0), (clicks, counter.Messages));
        Assert.Same(button.SceneObject, UIPointer.ObjectUnderPointer()); // still blocks what lies below
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.LookTint);

        button.IsEnabled = true;
        ui.Click(Vector2.Zero);
        // The counts are one, not two: the click made while disabled was dropped, not kept for
        // later.
        Assert.Equal((1, 1), (clicks, counter.Messages));
    }

    [Fact]
    public void TheLookTintsTheButtonsWidgetsAndSwapsItsSprite()
    {
        var ui = new UiFixture();
        // The library is shared and static, so the names carry a prefix that keeps them apart from
        // other sprites.
        SpriteLibrary.Register(new Sprite("ui-test-music-on", new Vector2(100, 100), (c, m, t) => c.FillRect(m, Vector2.Zero, new Vector2(100, 100), t)));
        SpriteLibrary.Register(new Sprite("ui-test-music-off", new Vector2(50, 50), (c, m, t) => c.FillRect(m, Vector2.Zero, new Vector2(50, 50), t)));
        var button = ui.Button("music", Vector2.Zero, new Vector2(100, 100));
        var sprite = button.SceneObject.AddComponent<UISprite>();
        sprite.SpriteName = "ui-test-music-on";
        // The label sits on a child object, to show that the button's tint reaches widgets below
        // it as well as its own.
        var caption = new SceneObject("caption");
        caption.Transform.SetParent(button.Transform, false);
        var label = caption.AddComponent<UILabel>();
        label.Text = "Music";
        button.DisabledSprite = "ui-test-music-off";
        ui.Host.Step();

        button.IsEnabled = false;
        ui.Host.Step();
        // Drawing with an identity transform and white leaves the button's tint as the one thing
        // that can change the recorded colours.
        var canvas = new RecordingCanvas();
        sprite.Draw(canvas, Affine2.Identity, Color.White);
        label.Draw(canvas, Affine2.Identity, Color.White);

        Assert.Equal("ui-test-music-off", sprite.SpriteName);
        Assert.Equal(button.DisabledColor, canvas.Rects[0].Color);
        Assert.Equal(button.DisabledColor, canvas.Texts[0].Color);
        Assert.Equal(Color.White, sprite.Tint); // the widget's own colour is untouched

        button.IsEnabled = true;
        ui.Host.Step();
        // NormalSprite was not set, so the button went back to the sprite its widget showed
        // before.
        Assert.Equal("ui-test-music-on", sprite.SpriteName);
        button.NormalSprite = "ui-test-music-off";
        // No frame has run since the assignment: a button in its normal state passes a new sprite
        // on at once.
        Assert.Equal("ui-test-music-off", sprite.SpriteName);
    }

    [Fact]
    public void AButtonUnderAnotherElementIsNotClicked()
    {
        var ui = new UiFixture();
        var button = ui.Button("under", Vector2.Zero, new Vector2(200, 100));
        // The element comes later and covers the button. It has no click handler, yet it takes the
        // pointer, so the click does not fall through.
        ui.Element("dialog", Vector2.Zero, new Vector2(800, 600));
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        ui.Host.Step();

        ui.Click(Vector2.Zero);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AMisspeltOperationFailsWhenWired()
    {
        var ui = new UiFixture();
        var button = ui.Button("b", Vector2.Zero, new Vector2(10, 10));
        var counter = button.SceneObject.AddComponent<ClickCounter>();

        // The name is looked up when it is added, so a typo shows at setup instead of as a button
        // that does nothing when clicked.
        Assert.Throws<ArgumentException>(() => button.OnClick.Add(counter, "countClicks"));
    }
}
