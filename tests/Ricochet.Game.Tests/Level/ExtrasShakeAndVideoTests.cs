/*
 * Checks the feedback around a result: the camera shake with its device buzz, the shake of the
 * result dialog, and the video offer that pays the level's gold a second time. Shake tests note
 * the resting position, step frames and require an exact return to it. Video tests set the house
 * ad service's outcomes while the level is being started, win with a known amount of gold, click
 * the video button and compare the label with the bank. Ad outcomes, the vibration device and the
 * progress values are static, so a test sets those it depends on.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.CameraFitting;
using Ricochet.Game.Services.Vibration;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>The camera and dialog shakes, and the win dialog's video that doubles the level's gold.</summary>
public sealed class ExtrasShakeAndVideoTests
{
    private static readonly string Level = Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f));

    /// <summary>
    /// Stands in for the device's motor and only counts, so that a test can tell no buzz from one
    /// buzz and from several.
    /// </summary>
    private sealed class CountingMotor : IVibration
    {
        public int Buzzes;
        public void Vibrate() => Buzzes++;
    }

    /// <summary>
    /// Null leaves the player's setting unwritten, which tests its default. Of the six rows only
    /// remote 1 with null or true buzzes; a remote 0 wins over any player setting.
    /// </summary>
    [Theory]
    [InlineData(0, null, 0)]
    [InlineData(1, null, 1)] // the player's setting starts on
    [InlineData(1, true, 1)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 0)]
    [InlineData(0, false, 0)]
    public void A_camera_shake_buzzes_the_device_only_when_the_remote_switch_and_the_player_both_allow_it(int canVibrate, bool? setting, int buzzes)
    {
        var motor = new CountingMotor();
        var run = Start(Level, progress: _ =>
        {
            GameConstant.setVibrate(canVibrate);
            if (setting is { } on) PlayerSettings.setVibration(on);
        });
        DeviceVibration.Device = motor;
        var camera = SceneObject.FindWithTag(GameTags.MainCamera)!.GetComponent<CameraScript>()!;
        // The position is taken before the shake starts, since afterwards it would already include
        // an offset.
        var rest = camera.Transform.Position;

        run.Controller.shakeCam();

        Assert.Equal(0.2f, camera.shakeDuration);
        // Read before any frame has run: the buzz comes from the shakeCam call itself, while the
        // camera first moves in the following step.
        Assert.Equal(buzzes, motor.Buzzes);
        run.Host.Step();
        Assert.NotEqual(rest, camera.Transform.Position);
        // At 60 frames a second the 0.2 s shake lasts 12 frames, so these 15 plus the one above
        // outlast it. The equality is exact: a leftover offset would add up from shake to shake.
        run.Host.RunFrames(15);
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void The_result_dialog_shakes_as_its_stars_land_and_rests_exactly_where_it_popped_in()
    {
        var run = Start(Level);
        var dialog = run.Controller.dialogWinLose!.Transform;
        run.Controller.win();
        float farthest = 0f;
        // The shakes come and go within these 240 frames, so the largest offset is collected on
        // the way. At least 0.5 proves that the dialog shook, and the upper bound that it never
        // went beyond shakeDialogAmount.
        for (int i = 0; i < 60 * 4; i++)
        {
            run.Host.Step();
            farthest = MathF.Max(farthest, dialog.LocalPosition.Length());
        }
        Assert.Equal(Vector3.Zero, run.Controller.originalDialogPos);
        Assert.InRange(farthest, 0.5f, run.Controller.shakeDialogAmount);
        Assert.Equal(Vector3.Zero, dialog.LocalPosition);

        // A shake asked for directly, after the win's own shakes are over, must count its time
        // down to exactly 0 and put the dialog back on the stored position.
        run.Controller.shakeDialog();
        run.Host.Step();
        Assert.NotEqual(Vector3.Zero, dialog.LocalPosition);
        run.Host.RunFrames(12);
        Assert.Equal(0f, run.Controller.shakeDialogTime);
        Assert.Equal(run.Controller.originalDialogPos, dialog.LocalPosition);
    }

    /// <summary>Level 5 with fast house ads: loads in 0.1 s, videos of 0.5 s.</summary>
    private static LevelRun StartWithAds(bool sdkVideoLoads, ShowResult secondServiceResult = ShowResult.Finished)
    {
        var run = Start(Level, beforeLoad: _ =>
        {
            // sdkVideoLoads decides which service plays: true lets the first one load its video,
            // false leaves the offer to the second, whose outcome is then secondServiceResult.
            var outcomes = AdServices.House.Outcomes;
            outcomes.LoadSeconds = 0.1f;
            outcomes.ShowSeconds = 0.5f;
            outcomes.RewardedVideoLoads = sdkVideoLoads;
            outcomes.VideoResult = secondServiceResult;
        });
        // Twenty frames cover the 0.1 s load, which is 6 frames at 60 a second. The flag is
        // checked here so that a test cannot go on with the wrong service unnoticed.
        run.Host.RunFrames(20);
        Assert.Equal(!sdkVideoLoads, AdsManager.loadRewardVideoFailed);
        return run;
    }

    private static string GoldLabel(LevelRun run) => run.Controller.dialogWinGoldAmount!.GetComponent<UILabel>()!.Text;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_video_after_a_win_with_90_gold_banks_it_once_more_and_goes(bool sdkVideoLoads)
    {
        var run = StartWithAds(sdkVideoLoads);
        // The gold must be earned before the win, which banks it: 500 at the start becomes 590.
        // The video then pays the same 90 again, giving 680 in the bank and 180 on the label.
        run.Controller.addGold(90);
        WinAndShowDialog(run);
        run.Host.RunFrames(150);
        Assert.Equal("+ 90", GoldLabel(run));
        Assert.Equal(500 + 90, GameConstant.getGold());

        var video = run.Controller.dialogWinVideoAd!;
        Click(run, video, "btVideo");
        Assert.True(AdServices.House.Panel.IsShowing);
        // The first 60 frames outlast the 0.5 s video, and the other 150 give the label time to
        // reach its final amount. All of it has to work while the level's clock stands still.
        run.Host.RunFrames(60 + 150);

        Assert.Equal("+ 180", GoldLabel(run));
        Assert.Equal(500 + 180, GameConstant.getGold());
        Assert.False(video.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(ShowResult.Skipped, true)]
    [InlineData(ShowResult.Failed, false)]
    public void A_second_service_video_not_watched_pays_nothing_and_a_skipped_one_delays_the_next_interstitial(ShowResult result, bool delays)
    {
        var run = StartWithAds(sdkVideoLoads: false, result);
        // Far below zero, this value lets an interstitial show at once. A skipped video lifts it
        // above 0, while a failed one does not, which the delays flag tells apart below.
        GameConstant.countTimeShowAd = -1000f;
        run.Controller.addGold(90);
        WinAndShowDialog(run);
        run.Host.RunFrames(150);

        Click(run, run.Controller.dialogWinVideoAd!, "btVideo");
        run.Host.RunFrames(60);

        Assert.Equal("+ 90", GoldLabel(run));
        Assert.Equal(500 + 90, GameConstant.getGold());
        Assert.True(run.Controller.dialogWinVideoAd!.ActiveSelf);
        Assert.Equal(delays, GameConstant.countTimeShowAd > 0f);
        // This shows the effect of the delay: after a skipped video the interstitial is only noted
        // as requested, and after a failed one its panel appears immediately.
        AdsManager.ShowInterstitial();
        Assert.Equal(delays, AdsManager.adRequested);
        Assert.Equal(!delays, AdServices.House.Panel.IsShowing);
    }

    [Fact]
    public void Every_win_offers_the_video_with_what_it_pays_and_a_game_over_never_does()
    {
        var won = Start(Level);
        WinAndShowDialog(won);
        Assert.True(won.Controller.dialogWinVideoAd!.ActiveSelf);
        Assert.Equal("+0 gold", FrontendText(won.Controller.dialogWinVideoAd));

        var paid = Start(Level);
        paid.Controller.addGold(90);
        WinAndShowDialog(paid);
        Assert.Equal("+90 gold", FrontendText(paid.Controller.dialogWinVideoAd!));

        // The lost level has earned the same 90 gold, so the missing offer can only come from the
        // defeat and not from having nothing to pay.
        var lost = Start(Level);
        lost.Controller.addGold(90);
        lost.Controller.gameOver();
        lost.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        Assert.False(lost.Controller.dialogWinVideoAd!.ActiveSelf);
    }

    private static string FrontendText(SceneObject part) => part.GetComponentInChildren<Ricochet.Engine.UI.UILabel>(includeInactive: true)!.Text;
}
