/*
 * Checks the tweens for scale, position, alpha and rotation, and the curve that shapes them. A
 * UiFixture runs frames of a fixed length, so a test can work out which value belongs to which
 * frame. The frame on which a tween starts adds no time; the delay and then the duration count
 * from there. Time.TimeScale is static and shared, so the tests that freeze the game set it after
 * making their fixture.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class TweenTests
{
    /// <summary>The pop-in curve of the game's dialogs: overshoots to 1.2 at 70 % and settles at 1.</summary>
    private static readonly AnimationCurve PopIn = new(
        new Keyframe(0f, 0f, 0f, 1f), new Keyframe(0.7f, 1.2f, 1f, 1f), new Keyframe(1f, 1f, 1f, 0f));

    [Fact]
    public void APopInWaitsOvershootsAndSettlesOnUnscaledTimeWhileTheGameIsFrozen()
    {
        var ui = new UiFixture(frameTime: 0.01f);
        var dialog = new SceneObject("dialog");
        dialog.Transform.SetParent(ui.Root.Transform, false);
        var target = new Vector3(2f, 1.5f, 1f);
        dialog.SetActive(false);
        dialog.Transform.LocalScale = Vector3.Zero;
        Time.TimeScale = 0f;
        var tween = TweenScale.Begin(dialog, 0.3f, target);
        tween.Delay = 0.2f;
        tween.Curve = PopIn;
        ui.Host.RunFrames(5); // a hidden dialog's tween waits
        dialog.SetActive(true);
        int finished = 0;
        tween.OnFinished.Add(() => finished++);

        var scaleAt = new Dictionary<int, Vector3>();
        for (int frame = 0; frame <= 60; frame++)
        {
            // With frames of 0.01 s, the delay lasts until frame 20 and the tween until frame 50.
            // Frame 41 is 0.21 s into the 0.3 s, a factor of 0.7, where the curve has its key of
            // 1.2.
            ui.Host.Step();
            scaleAt[frame] = dialog.Transform.LocalScale; // frame 0 is the opening, frame n is n/100 s later
        }

        Assert.Equal(Vector3.Zero, scaleAt[10]);
        Assert.Equal(Vector3.Zero, scaleAt[20]);
        AssertNear(target * 1.2f, scaleAt[41]);
        Assert.True(scaleAt[42].X > 1.21f * target.X); // the peak lies just after
        for (int frame = 50; frame <= 60; frame++) AssertNear(target, scaleAt[frame]);
        // Ten more frames ran after the end, yet the callback came once, because a finished tween
        // switches itself off.
        Assert.Equal(1, finished);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void AScaledTimeTweenStandsStillAtTimeScaleZero()
    {
        var ui = new UiFixture();
        var obj = new SceneObject("popup");
        var tween = TweenPosition.Begin(obj, 0.5f, new Vector3(0, 100, 0));
        // Tweens made by Begin run on unscaled time unless told otherwise, as the dialog's does at
        // time scale zero.
        tween.IgnoreTimeScale = false;
        Time.TimeScale = 0f;

        ui.Host.RunFrames(30);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);

        Time.TimeScale = 1f;
        ui.Host.RunFrames(40);
        Assert.Equal(new Vector3(0, 100, 0), obj.Transform.LocalPosition);
    }

    [Fact]
    public void ADisabledTweenWaitsForPlayForwardAndResetReplaysWithTheDelay()
    {
        var ui = new UiFixture(frameTime: 0.05f);
        var obj = new SceneObject("tick");
        var tween = obj.AddComponent<TweenAlpha>();
        tween.Enabled = false;
        tween.From = 0f;
        tween.To = 1f;
        tween.Duration = 0.2f;
        tween.Delay = 0.1f;
        int finished = 0;
        tween.OnFinished.Add(() => finished++);

        ui.Host.RunFrames(10);
        Assert.Equal(0, finished);

        // Reset applies From at once, without waiting for a frame, and leaves the tween to be
        // started by PlayForward.
        tween.ResetToBeginning();
        Assert.Equal(0f, tween.Group.Alpha);
        tween.PlayForward();
        ui.Host.RunFrames(5); // the first frame starts it, 0.1 s of delay, then half of 0.2 s
        Assert.Equal(0.5f, tween.Group.Alpha, 3);
        // Two more frames bring the remaining 0.1 s of the 0.2 s duration, so the tween ends here.
        ui.Host.RunFrames(2);
        Assert.Equal((1f, 1), (tween.Group.Alpha, finished));

        tween.ResetToBeginning();
        tween.PlayForward();
        // The first frame starts it and the second brings 0.05 s, still inside the delay of 0.1 s.
        // Five more reach 0.3 s, the end of delay and duration together.
        ui.Host.RunFrames(2);
        Assert.Equal(0f, tween.Group.Alpha, 3); // the delay applies again
        ui.Host.RunFrames(5);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void PlayReverseGoesBackFromTheEndTheTweenReached()
    {
        var ui = new UiFixture(frameTime: 0.05f);
        var obj = new SceneObject("page");
        var tween = TweenPosition.Begin(obj, 0.1f, new Vector3(100, 0, 0));
        ui.Host.RunFrames(5);

        // Moves the object by hand to show that reverse play sets the position from the tween's
        // own progress, not from where the object happens to be.
        obj.Transform.LocalPosition = Vector3.Zero;
        tween.PlayReverse();
        ui.Host.RunFrames(1);
        Assert.Equal(100f, obj.Transform.LocalPosition.X, 3); // reverse starts from the end it reached
        ui.Host.RunFrames(3);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The factor after the given time with a duration of 1 s. At 1.25 s a loop has wrapped to
    /// 0.25, while a ping-pong is on its way back at 0.75; at 2.25 s it is going forward again at
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Loop, 0.25f, 0.25f)]
    [InlineData(TweenStyle.Loop, 1.25f, 0.25f)]
    [InlineData(TweenStyle.PingPong, 1.25f, 0.75f)]
    [InlineData(TweenStyle.PingPong, 2.25f, 0.25f)]
    public void LoopingTweensKeepGoing(TweenStyle style, float seconds, float expectedFactor)
    {
        var ui = new UiFixture(frameTime: 0.05f);
        var button = new SceneObject("gift");
        var tween = TweenRotation.Begin(button, 1f, new Vector3(0, 0, 10));
        tween.Style = style;
        ui.Host.Step(); // the tween starts on this frame

        // Rounded because a float division may land just below the whole number, and a plain cast
        // would then drop a frame.
        ui.Host.RunFrames((int)MathF.Round(seconds / 0.05f));

        Assert.Equal(expectedFactor, tween.Factor, 3);
        Assert.Equal(10f * expectedFactor, button.Transform.LocalEulerAngles.Z, 2);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void TheCurveIsCubicHermiteBetweenKeysAndHoldsItsEnds()
    {
        Assert.Equal(0f, PopIn.Evaluate(-1f));
        Assert.Equal(1.2f, PopIn.Evaluate(0.7f), 5);
        Assert.Equal(1f, PopIn.Evaluate(1f), 5);
        Assert.Equal(1f, PopIn.Evaluate(3f));
        // Between the keys at 0.7 and 1 the tangents carry the curve above both, to about 1.216
        // near 0.734.
        float peak = Enumerable.Range(0, 1001).Select(i => PopIn.Evaluate(i / 1000f)).Max();
        Assert.InRange(peak, 1.215f, 1.23f);
        Assert.Equal(0.5f, AnimationCurve.Linear.Evaluate(0.5f), 5);

        // An infinite tangent turns the stretch into a step: the value of the left key holds until
        // the next key, where the Hermite formula could give no usable number.
        var step = new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 1, float.PositiveInfinity, 0));
        Assert.Equal(0f, step.Evaluate(0.9f));
    }

    /// <summary>
    /// Compares to three decimals, since adding up frame times leaves small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
