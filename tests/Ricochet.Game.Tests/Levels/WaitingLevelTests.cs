using Ricochet.Game.Data.Templates;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Playtest.Levels;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Levels;

/// <summary>
/// The world runs under the level-info dialog, so a level must wait however long its reader takes, and the
/// solver must start as a player can: by pressing Play once the dialog has popped in.
/// </summary>
public sealed class WaitingLevelTests
{
    private const int Level = 5;

    private static string? Failure(params string[] objects)
    {
        double seconds = 0;
        return StillnessCheck.Failure(Level, Map([Spot(), Box(), Shurikens(1), .. objects]), ref seconds);
    }

    [Fact]
    public void A_level_at_rest_with_a_walking_guard_waits_for_the_player()
    {
        Assert.Null(Failure(
            Obj(PropTemplates.WoodenBox, 0f, -4.1f),
            Obj(PropTemplates.MetalBall, 2f, -4.2f),
            Obj(EnemyTemplates.RangeMarker, 3f, -4f, angle: 90f),
            Obj(EnemyTemplates.RangeMarker, 7f, -4f, angle: 90f),
            Obj(EnemyTemplates.StandName("Plain", walk: true, left: true), 5f, -4.6f)));
    }

    [Theory]
    [InlineData("a box pressed into a shelf", "WoodenBox", -2.2f, 0f, "WoodenBox(Clone) at")]
    [InlineData("a spike wheel on a slope that rolls to the hostage", "SpikeWheel", -1.15f, -20f, "the level was won")]
    public void A_level_that_moves_under_the_dialog_says_what_happened(string why, string template, float y, float slope, string expected)
    {
        string? failure = Failure(
            Obj(LevelBoundsTemplates.BounceItem, 2f, -2f, 3f, 0.3f, angle: slope),
            Obj(template, 2f, y),
            Obj(HostageTemplate.Name, 5.5f, -4.6f));
        Assert.True(failure?.StartsWith(expected, StringComparison.Ordinal), $"{why}: {failure}");
    }

    [Fact]
    public void A_level_decided_before_the_first_throw_is_caught()
    {
        // A ball dropped onto a guard kills it with nobody throwing.
        string? failure = Failure(Obj(PropTemplates.MetalBall, 0f, 1f), Obj(EnemyTemplates.StandName("Plain", walk: false, left: true), 0f, -4.6f));
        Assert.NotNull(failure);
        Assert.Contains("dialog still up", failure);
    }

    [Fact]
    public void Pressing_play_like_a_player_starts_the_level_once_the_dialog_has_popped_in()
    {
        var run = LevelRun.Start(Level, beforeLoad: _ =>
        {
            LevelSource.Use(new InMemoryLevelSource().Set(Level, Map(Spot(), Box(), Shurikens(1), Obj(HostageTemplate.Name, 7f, -4.6f))));
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        }, pressPlay: true);
        Assert.True(run.Controller.isStarted);
        Assert.False(run.Controller.dialogLevelInfo!.ActiveInHierarchy);
        // The dialog pops in over a good part of a second; a finger can only meet Play once it has settled.
        Assert.InRange(run.LevelFrame, 10, 90);

        // The level's own clock is game time: frames frozen by a time scale of 0 do not move it.
        long before = run.LevelFrame;
        Engine.Time.TimeScale = 0f;
        run.Host.RunFrames(5);
        Assert.Equal(before, run.LevelFrame);
        Engine.Time.TimeScale = 1f;
        run.Host.RunFrames(5);
        Assert.Equal(before + 5, run.LevelFrame);
    }
}
