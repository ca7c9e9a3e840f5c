/*
 * Checks UISlider with pointer drags, quick clicks and steps. The Slider helper builds the track
 * and knob, then logs both callbacks with the value at that moment into one list, so tests can
 * check values and the order of changes and commits.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UISliderTests
{
    /// <summary>A 440-wide track at the screen's centre with 20 px at each end the knob never enters: its span is -200 to 200.</summary>
    private static (UiFixture Ui, UISlider Slider, List<string> Calls) Slider(float value = 0.5f)
    {
        var ui = new UiFixture();
        var obj = ui.Element("slider", Vector2.Zero, new Vector2(440, 80));
        var knob = new SceneObject("knob");
        knob.Transform.SetParent(obj.Transform, false);
        var slider = obj.AddComponent<UISlider>();
        slider.Inset = 20f;
        slider.Knob = knob.Transform;
        // Set before the callbacks are added, so the starting value does not appear in the log.
        slider.Value = value;
        var calls = new List<string>();
        slider.OnChanged.Add(() => calls.Add($"changed {slider.Value:0.00}"));
        slider.OnCommitted.Add(() => calls.Add($"committed {slider.Value:0.00}"));
        ui.Host.Step();
        return (ui, slider, calls);
    }

    [Fact]
    public void A_drag_follows_the_pointer_live_and_commits_once_on_release()
    {
        var (ui, slider, calls) = Slider();
        ui.Drag(new Vector2(0, 0), new Vector2(-100, 10), frames: 4);
        // The value is (x + 200) / 400, so x -100 gives 0.25; the pointer's y of 10 has no effect.
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(-100f, slider.Knob!.LocalPosition.X, 2);
        Assert.Equal("committed 0.25", calls[^1]);
        Assert.Single(calls, c => c.StartsWith("committed"));
        Assert.True(calls.Count(c => c.StartsWith("changed")) >= 3);
        Assert.False(slider.IsDragging);
    }

    [Theory]
    [InlineData(100f, 0.75f)]
    [InlineData(-400f, 0f)] // released past the end: the press landed on the track, the release clamps
    [InlineData(195f, 0.9875f)]
    public void A_quick_click_jumps_to_where_it_landed(float releaseX, float expected)
    {
        var (ui, slider, calls) = Slider(0f);
        // Press and release are one frame apart, and the release point decides: 195 gives 395 /
        // 400 = 0.9875, and -400 clamps to 0.
        ui.Click(new Vector2(100, 0), new Vector2(releaseX, 0));
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal($"committed {expected:0.00}", calls[^1]);
    }

    [Fact]
    public void A_press_off_the_track_moves_nothing_and_steps_land_on_the_grid()
    {
        var (ui, slider, calls) = Slider(0.33f);
        // The track reaches 40 above its centre, so a press at y 300 misses. Ending the drag on
        // the track does not take hold of the knob.
        ui.Drag(new Vector2(0, 300), new Vector2(-100, 0));
        Assert.Equal(0.33f, slider.Value, 3);
        Assert.Empty(calls);

        // One step from 0.33 lands on 0.4, not 0.43, and ten steps back clamp at 0. Each step call
        // reports a change and then a commit.
        slider.StepBy(1);
        Assert.Equal(0.4f, slider.Value, 3);
        slider.StepBy(-10);
        Assert.Equal(0f, slider.Value, 3);
        Assert.Equal(["changed 0.40", "committed 0.40", "changed 0.00", "committed 0.00"], calls);
    }
}
