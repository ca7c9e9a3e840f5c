using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>Presses on a panel over the play field are the panel's: none of them aims or throws.</summary>
public sealed class PanelPressTests : IDisposable
{
    /// <summary>A data folder naming a store page, so the rate prompt is offered.</summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-panel-press-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 5f, -4.6f));

    /// <summary>Every dialog of the play screen, shown while the level is in play (nothing else holds the throw back).</summary>
    public static TheoryData<string> Dialogs() =>
        ["dialogRateGame", "dialogPause", "dialogLevelInfo", "dialogWinLose", "dialogNextLevel", "dialogLevelProblem", "DialogShop"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_press_on_a_dialogs_body_throws_nothing(string name)
    {
        var run = Start(Level);
        var dialog = FindIncludingInactive(name);
        dialog.SetActive(true);
        Settle(run);

        var body = BodyPoint(dialog);
        Assert.True(body.HasValue, name + " shows no body to press on");
        run.Host.Script.Press(body!.Value);
        run.Host.RunFrames(3);
        run.Host.Script.Release(body.Value);
        run.Host.RunFrames(3);

        Assert.Empty(run.Controller.weaponThrowed);
        Assert.Equal(3, BarWeapons(run).Count);
        Assert.False(run.Controller.aimSign!.ActiveSelf);
    }

    [Fact]
    public void The_rate_prompt_at_a_tenth_level_keeps_presses_and_keys_until_it_is_answered()
    {
        File.WriteAllText(Path.Combine(folder, StorePage.FileName), """{ "rateGameLink": "https://example.com/ricochet" }""");
        var run = Start(Level, 10, progress: _ =>
        {
            GameConstant.setShowRateServer(1);
            Ricochet.Game.Services.GameServices.DataFolder = folder;
        });
        var prompt = run.Controller.dialogRateGame!;
        Assert.True(prompt.ActiveSelf);
        Settle(run);
        run.TouchAt(run.AimPoint(20f));
        Assert.Empty(run.Controller.weaponThrowed);

        // Space presses the focused "Later"; it throws nothing.
        Press(run, Key.Space);
        Assert.False(prompt.ActiveSelf);
        Assert.Empty(run.Controller.weaponThrowed);

        run.Throw(20f);
        Assert.Single(run.Controller.weaponThrowed);
    }

    [Fact]
    public void A_press_under_a_frozen_lesson_never_throws()
    {
        var run = StartFresh(Level, 2);
        Assert.True(run.Controller.tutorialLv2a!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Off the lesson's board, on the open play field: the level is frozen, so nothing flies.
        run.TouchAt(run.AimPoint(-60f, 2f));
        run.Host.Script.KeyDown(Key.Right);
        run.Host.RunFrames(10);
        run.Host.Script.KeyUp(Key.Right);
        Press(run, Key.Space);

        Assert.Empty(run.Controller.weaponThrowed);
        Assert.False(run.Controller.aimSign!.ActiveSelf);
        Assert.Equal(3, BarWeapons(run).Count);
    }

    private static SceneObject FindIncludingInactive(string name) => EngineContext.Current.Objects.LiveObjects.First(o => o.Name == name);

    /// <summary>A screen point where the dialog itself (not one of its buttons) is what the pointer lands on.</summary>
    private static Vector2? BodyPoint(SceneObject dialog)
    {
        var screen = EngineContext.Current.Screen;
        for (int y = screen.Height / 8; y < screen.Height; y += screen.Height / 16)
            for (int x = screen.Width / 8; x < screen.Width; x += screen.Width / 16)
            {
                var at = new Vector2(x, y);
                var hit = UIPointer.ObjectAt(at);
                if (hit == null || hit.GetComponentInParent<UIButton>() != null || !IsUnder(hit, dialog)) continue;
                // The panel's own picture or something on it, not only the dim around it.
                if (hit.GetComponent<UISprite>()?.SpriteName is { } sprite && sprite.Contains("dim", StringComparison.OrdinalIgnoreCase)) continue;
                if (hit.Name == "shade") continue;
                return at;
            }
        return null;
    }

    private static bool IsUnder(SceneObject obj, SceneObject dialog)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == dialog) return true;
        return false;
    }
}
