using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Level;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class HeadAimAndLinkTests
{
    [Fact]
    public void The_aiming_bone_follows_the_finger_and_goes_back_to_rest_after_aiming()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        var c = run.Controller;
        var rest = c.originalHeadPosition;
        var skeleton = c.playerObject!.GetComponent<PlayerController>()!.Animation!;
        var target = run.AimPoint(30f);
        run.Host.Script.Press(run.ScreenPoint(target));
        run.Host.RunFrames(3);
        var bone = skeleton.GetBoneWorldPosition(c.playerHeadBone!);
        Assert.Equal(target.X, bone.X, 2);
        Assert.Equal(target.Y, bone.Y, 2);
        run.Host.Script.Release(run.ScreenPoint(target));
        run.Host.RunFrames(40);
        Assert.Equal(rest, c.playerHeadBone!.LocalPosition);
    }

    [Fact]
    public void While_the_game_is_frozen_the_reset_of_the_aiming_bone_is_asked_for_once()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        Time.TimeScale = 0f;
        int before = run.Host.Context.Scheduler.PendingCount;
        run.Host.RunFrames(120);
        Assert.True(run.Controller.IsInvoking("setOriginalHead"));
        Assert.InRange(run.Host.Context.Scheduler.PendingCount, 0, before + 1);
    }

    [Theory]
    [InlineData("https://ricochet-dojo.example/store", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/store", false)]
    [InlineData("calc.exe & rm -rf ~", false)]
    [InlineData("", false)]
    public void The_rate_prompt_opens_only_a_web_address_as_one_argument(string address, bool opens)
    {
        var run = Start(Map(Spot(), Shurikens(1)));
        LevelProblems.Log = _ => { };
        run.Controller.rateGameLink = address;
        run.Controller.showDialogRateGame();
        run.Controller.rateGameOk();
        var links = (RecordingLinkOpener)run.Host.Context.Links;
        Assert.Equal(opens ? 1 : 0, links.Opened.Count);
        if (opens) Assert.Equal(new Uri(address).AbsoluteUri, links.Opened[0]);
        Assert.False(run.Controller.dialogRateGame!.ActiveSelf);
        Assert.False(Ricochet.Game.Progress.GameConstant.canShowRate());
    }

    [Fact]
    public void The_rate_prompt_shows_at_every_tenth_level_until_it_is_accepted()
    {
        var shown = Start(Map(Spot(), Shurikens(1)), 20, progress: _ => Ricochet.Game.Progress.GameConstant.setShowRateServer(1));
        Assert.True(shown.Controller.dialogRateGame!.ActiveSelf);
        shown.Controller.rateGameCancel();
        Assert.False(shown.Controller.dialogRateGame.ActiveSelf);

        var other = Start(Map(Spot(), Shurikens(1)), 21, progress: _ => Ricochet.Game.Progress.GameConstant.setShowRateServer(1));
        Assert.False(other.Controller.dialogRateGame!.ActiveSelf);
    }
}
