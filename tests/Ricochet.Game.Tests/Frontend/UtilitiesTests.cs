/*
 * Drives small interface helpers through a headless host that advances one frame per step, so
 * every timing below is a count of frames. The scale animation tests share PopDialog, which hands
 * back a host and a hidden dialog, and then read the transform's scale after chosen numbers of
 * frames. The other tests build a single object with the component under test, act on it, step the
 * host where the effect needs a frame, and check the visible state.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Tests.Frontend;

public class UtilitiesTests
{
    /// <summary>
    /// The component is added while the object is active and the object is hidden before the first
    /// frame, so each test starts from a closed dialog and chooses how to show it.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Dialog) PopDialog()
    {
        var host = new HeadlessHost(frameTime: 0.01f);
        var dialog = new SceneObject("Dialog");
        dialog.AddComponent<UIScaleAnimation>();
        dialog.SetActive(false);
        host.Step();
        return (host, dialog);
    }

    [Fact]
    public void ADialogShownDirectlyWaitsThenOvershootsAndSettles()
    {
        var (host, dialog) = PopDialog();
        dialog.SetActive(true);
        var seen = new List<(double T, float Scale)>();
        for (int i = 0; i <= 70; i++)
        {
            // The host steps before the scale is read, so sample 0 is the state after the first
            // frame the dialog is shown.
            host.Step();
            seen.Add((i * 0.01, dialog.Transform.LocalScale.X));
        }

        // The bound of 0.195 stops at the 0.19 sample, clear of the frame where growth begins. The
        // later figures fit a 0.2 s wait and a 0.3 s pop: the curve's 1.2 at 0.7 falls at 0.2 +
        // 0.7 × 0.3 = 0.41 s.
        Assert.All(seen.Where(s => s.T < 0.195), s => Assert.Equal(0f, s.Scale));
        Assert.Equal(1.2f, seen.Single(s => Math.Abs(s.T - 0.41) < 1e-6).Scale, 2);
        Assert.InRange(seen.Max(s => s.Scale), 1.2f, 1.23f);
        Assert.All(seen.Where(s => s.T >= 0.5), s => Assert.Equal(1f, s.Scale, 4));
        Assert.Equal(1.2f, UIScaleAnimation.PopCurve.Evaluate(0.7f), 5);
    }

    [Fact]
    public void HidingResetsTheScaleAndOpeningPopsAgain()
    {
        var (host, dialog) = PopDialog();
        var pop = dialog.GetComponent<UIScaleAnimation>()!;
        pop.open();
        // 60 frames of 0.01 s make 0.6 s, past the 0.5 s by which the pop has settled.
        host.RunFrames(60);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);

        dialog.SetActive(false);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        pop.open();
        // 0.1 s lies inside the opening wait, so a scale still at zero shows that the second
        // opening waits afresh.
        host.RunFrames(10);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        pop.close();
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void AScaleAnimationOnAPanelShowsAndHidesTheWholeDialog()
    {
        var (host, dialog) = PopDialog();
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(dialog.Transform, false);
        var pop = dialog.GetComponent<UIScaleAnimation>()!;
        // The component stays on the dialog and scales the panel, so open and close must still
        // switch the dialog itself.
        pop.targetObject = panel;

        pop.open();
        host.RunFrames(60);
        Assert.True(dialog.ActiveSelf && panel.ActiveSelf);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale); // the backdrop does not grow

        pop.close();
        Assert.False(dialog.ActiveSelf);
        dialog.SetActive(true); // shown by other means, the panel still pops in
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Fact]
    public void TheConfirmationShowsItsQuestion()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Confirm");
        var confirm = obj.AddComponent<DialogConfirm>();
        confirm.textContent = new SceneObject("Text").AddComponent<UILabel>();
        obj.SetActive(false);
        host.Step();

        confirm.show("Buy Dart?");
        Assert.True(confirm.IsOpen);
        Assert.Equal("Buy Dart?", confirm.textContent.Text);
        confirm.close();
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void ButtonsAreEnabledAndDisabledByObject()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Next");
        var button = obj.AddComponent<UIButton>();
        MyUtil.disableButton(obj);
        Assert.False(button.IsEnabled);
        MyUtil.enableButton(obj);
        Assert.True(button.IsEnabled);
        // Passes by not throwing: a null object is accepted.
        MyUtil.disableButton(null);
    }

    [Fact]
    public void TheFrameOverlayAppearsWithF3AndScalesWithTheScreen()
    {
        var host = new HeadlessHost();
        host.Context.Screen.Resize(1080, 1920);
        new SceneObject("FPS").AddComponent<FPSDisplay>();
        host.RunFrames(30);
        Assert.Empty(host.Context.OverlayLabels);

        host.Script.KeyDown(Key.F3);
        host.Step();
        var label = Assert.Single(host.Context.OverlayLabels);
        Assert.Equal((38, 38f, 1080f), (label.FontSize, label.Height, label.Width));
        Assert.Equal(TextAnchor.UpperLeft, label.Alignment);
        // The pattern checks the shape of the live text; the exact rounding is checked with a
        // fixed frame, where 1/60 s is 16.67 ms and reads 16.7.
        Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", label.Text);
        Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Text(1f / 60f));
    }

    /// <summary>
    /// The rows put the limit for "frozen" above 0.005 and no higher than 0.01.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.005f, true)]
    [InlineData(0.01f, false)]
    public void ParticlesMoveOnUnscaledTimeOnlyWhileTheGameIsFrozen(float timeScale, bool advancedByHand)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Sparks");
        var effect = obj.AddComponent<ParticleEffect>();
        effect.ManualAdvance = true;
        effect.Lifetime = 0.2f;
        obj.AddComponent<UnscaledTimeParticle>();
        host.Step();
        Time.TimeScale = timeScale;
        int before = effect.ParticleCount;

        host.RunFrames(40);

        // Without live particles at the start the count could not fall, and the row expecting no
        // change would pass for nothing.
        Assert.True(before > 0);
        Assert.Equal(advancedByHand, effect.ParticleCount < before);
    }
}
