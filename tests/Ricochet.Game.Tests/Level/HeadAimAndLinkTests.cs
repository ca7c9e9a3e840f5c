/*
 * Covers two separate parts of the level controller. The first is the aiming bone, which follows
 * the pressed point and returns to rest through a delayed call that must not pile up while time
 * stands still. The second is the rate prompt: which addresses it opens, at which levels it is
 * offered, and whether it stays on offer after a failure. A recording link opener takes the place
 * of a browser, and the store page is read from a temporary data folder.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class HeadAimAndLinkTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so every test gets its own folder
    /// and Dispose removes it with whatever store page was written.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-store-page-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_aiming_bone_follows_the_finger_and_goes_back_to_rest_after_aiming()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        var c = run.Controller;
        var rest = c.originalHeadPosition;
        var skeleton = c.playerObject!.GetComponent<PlayerController>()!.Animation!;
        var target = run.AimPoint(30f);
        // The aim point is a world position, but the scripted pointer takes screen positions,
        // hence the conversion here and at the release.
        run.Host.Script.Press(run.ScreenPoint(target));
        run.Host.RunFrames(3);
        var bone = skeleton.GetBoneWorldPosition(c.playerHeadBone!);
        Assert.Equal(target.X, bone.X, 2);
        Assert.Equal(target.Y, bone.Y, 2);
        run.Host.Script.Release(run.ScreenPoint(target));
        run.Host.RunFrames(40);
        // The rest position is local to the bone's parent, so it is compared with LocalPosition,
        // while the aim above is compared in world coordinates.
        Assert.Equal(rest, c.playerHeadBone!.LocalPosition);
    }

    [Fact]
    public void While_the_game_is_frozen_the_reset_of_the_aiming_bone_is_asked_for_once()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2)));
        // With scaled time stopped the delayed reset stays pending. If every frame asked for it
        // again, 120 frames would pile up calls; at most one more than before is allowed.
        Time.TimeScale = 0f;
        int before = run.Host.Context.Scheduler.PendingCount;
        run.Host.RunFrames(120);
        Assert.True(run.Controller.IsInvoking("setOriginalHead"));
        Assert.InRange(run.Host.Context.Scheduler.PendingCount, 0, before + 1);
    }

    /// <summary>
    /// Only absolute http and https addresses pass. The other rows stand for a local file, a
    /// script, a relative path and a command line.
    /// </summary>
    [Theory]
    [InlineData("https://ricochet-dojo.example/store", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/store", false)]
    [InlineData("calc.exe & rm -rf ~", false)]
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
        // Not opened: the prompt says so and stays on offer.
        Assert.Equal(!opens, run.Controller.dialogRateGame!.ActiveSelf);
        Assert.Equal(opens ? GameController.RATE_QUESTION : StoreLink.CannotOpen, run.Controller.lblRateGame!.Text);
        Assert.Equal(!opens, GameConstant.canShowRate());
    }

    /// <summary>The store page file in a data folder of its own; null writes none (the bundled one, with no address, counts).</summary>
    private Action<ISettingsStore> WithStorePage(string? address) => _ =>
    {
        // The server's switch is turned on so that only the address and the level number decide
        // whether the prompt appears.
        GameConstant.setShowRateServer(1);
        GameServices.Log = _ => { };
        if (address != null) File.WriteAllText(Path.Combine(folder, StorePage.FileName), $$"""{ "rateGameLink": "{{address}}" }""");
        GameServices.DataFolder = folder;
    };

    /// <summary>
    /// The first two rows differ only in the level: 20 is a tenth level and 21 is not. The others
    /// stay at 20 and fail on the address: empty, wrong scheme, or no file written.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/ricochet", 20, true)]
    [InlineData("https://example.com/ricochet", 21, false)]
    [InlineData("", 20, false)]
    [InlineData("ftp://example.com/ricochet", 20, false)]
    [InlineData(null, 20, false)]
    public void The_rate_prompt_is_offered_at_tenth_levels_only_with_a_store_page(string? address, int level, bool offered)
    {
        var run = Start(Map(Spot(), Shurikens(1)), level, progress: WithStorePage(address));
        Assert.Equal(offered, run.Controller.dialogRateGame!.ActiveSelf);
        if (offered) Assert.Equal(address, run.Controller.rateGameLink);
    }

    [Fact]
    public void A_page_that_cannot_be_opened_is_said_so_and_the_prompt_comes_back_at_the_next_tenth_level()
    {
        // Both starts share this store, so the second level sees what the first left behind: a
        // failed opening followed by a cancel must not count as rated.
        var store = new InMemorySettingsStore();
        var first = Start(Map(Spot(), Shurikens(1)), 20, store, WithStorePage("https://example.com/ricochet"));
        ((RecordingLinkOpener)first.Host.Context.Links).Fails = true;
        first.Controller.rateGameOk();
        Assert.True(first.Controller.dialogRateGame!.ActiveSelf);
        Assert.Equal(StoreLink.CannotOpen, first.Controller.lblRateGame!.Text);
        first.Controller.rateGameCancel();

        var next = Start(Map(Spot(), Shurikens(1)), 30, store, WithStorePage("https://example.com/ricochet"));
        Assert.True(next.Controller.dialogRateGame!.ActiveSelf);
        Assert.Equal(GameController.RATE_QUESTION, next.Controller.lblRateGame!.Text);
        // This opener does not fail, so the prompt closes and is not offered again.
        next.Controller.rateGameOk();
        Assert.Equal(["https://example.com/ricochet"], ((RecordingLinkOpener)next.Host.Context.Links).Opened);
        Assert.False(next.Controller.dialogRateGame.ActiveSelf);
        Assert.False(GameConstant.canShowRate());
    }

    [Fact]
    public void The_rate_prompt_pops_in_after_a_fifth_of_a_second_as_the_menus_dialogs_do()
    {
        var run = Start(Map(Spot(), Shurikens(1)));
        run.Controller.showDialogRateGame();
        var dialog = run.Controller.dialogRateGame!.Transform;
        // At 60 frames a second a fifth of a second is 12 frames: after 9 the dialog is active but
        // still has no size, and after 39 it has reached full size.
        run.Host.RunFrames(9);
        Assert.Equal(Vector3.Zero, dialog.LocalScale);
        run.Host.RunFrames(30);
        Assert.Equal(Vector3.One, dialog.LocalScale);
    }
}
