using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Level;
using Ricochet.Game.Services.CameraFitting;
using Ricochet.Game.Tests.Frontend;

namespace Ricochet.Game.Tests.Services;

/// <summary>
/// Every screen a player meets, reached headless as a player would (clicks, Esc, a winning throw), and what each
/// interface root of it shows on the window: the widgets drawn, where, and how large their text is in pixels.
/// </summary>
internal static class ShapeScreens
{
    public const string Menu = "menu", Stages = "stages", Levels = "levels", Level = "level", Shop = "shop",
        Pause = "pause", Result = "result", Daily = "daily";

    public static readonly string[] All = [Menu, Stages, Levels, Level, Shop, Pause, Result, Daily];

    /// <summary>The window shapes the game is looked at in: 16:9, wider, much wider, 4:3, 5:4, portrait.</summary>
    public static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 720), (1920, 1080), (2160, 1080), (2560, 1080), (3440, 1440), (1024, 768), (1280, 1024), (1080, 1920), (800, 600),
    ];

    /// <summary>Opens the screen in a window of the given size and lets everything on it come to rest.</summary>
    public static FrontendHost Open(string screen, int width, int height)
    {
        var app = new FrontendHost(width, height);
        app.Host.Context.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        app.Store.SetInt("key_hide_tutorial1", 1);
        app.Store.SetInt("key_hide_tutorial2", 1);
        app.Store.SetInt("levelStatus1", 3);
        app.Store.SetInt("levelStatus2", 0);
        switch (screen)
        {
            case Menu:
                app.Open(MainMenuController.SCENE);
                break;
            case Daily:
                app.Store.SetInt("key_show_daily", 1);
                app.Open(MainMenuController.SCENE);
                break;
            case Shop:
                app.OpenShopFromMenu();
                break;
            case Stages:
                app.Open(StageSelectController.SCENE);
                break;
            case Levels:
                StageSelectController.selectedWorld = 1;
                app.Open(LevelSelectController.SCENE);
                break;
            default:
                OpenLevel(app, screen);
                break;
        }
        app.Settle(1.5f);
        return app;
    }

    private static void OpenLevel(FrontendHost app, string screen)
    {
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        app.Open(GamePlayScene.Name);
        var level = app.Only<GameController>();
        app.Settle();
        app.Click(FindUnder(SceneObject.Find("dialogLevelInfo")!, "btPlay"));
        Assert.True(level.isStarted, "Play starts the level");
        if (screen == Pause)
        {
            app.Key(Key.Escape);
            Assert.True(level.isPaused);
        }
        else if (screen == Result)
        {
            Assert.True(app.Host.RunUntil(() => level.countShootDelay >= level.shootDelay, 600));
            var aim = level.playerPosition!.Position.XY() + new Vector2(2.5f, 0f);
            var at = Camera.Main!.WorldToScreenPoint(new Vector3(aim, 0f)).XY();
            app.Host.Script.Press(at);
            app.Host.Step();
            app.Host.Script.Release(at);
            Assert.True(app.Host.RunUntil(() => level.isWin, 60 * 30), "the throw wins level 1");
            Assert.True(app.Host.RunUntil(() => Time.TimeScale == 0f, 60 * 10), "the result dialog opens");
        }
    }

    private static SceneObject FindUnder(SceneObject parent, string name) =>
        parent.GetComponentsInChildren<UIElement>().First(e => e.SceneObject.Name == name).SceneObject;

    /// <summary>Every interface root of the scene with the widgets it draws.</summary>
    public static IEnumerable<UIRoot> Roots() => SceneObject.FindObjectsOfType<UIRoot>().Where(r => r.IsActiveAndEnabled);

    /// <summary>The game's 16:9 box on the window (x, y, width, height in pixels from the bottom left), where the camera shows the level.</summary>
    public static Vector4 PlayBox(int width, int height)
    {
        var v = ScreenFit.Viewport(width, height);
        return new Vector4(v.X * width, v.Y * height, v.Z * width, v.W * height);
    }

    /// <summary>A widget that is drawn: active, enabled and not faded out.</summary>
    public static IEnumerable<UIWidget> DrawnWidgets(UIRoot root) =>
        root.GetComponentsInChildren<UIWidget>().Where(w => w.IsActiveAndEnabled && w.Tint.A * w.CanvasGroupAlpha > 0.01f && Area(w) > 0f);

    /// <summary>The widget's rectangle on the window (min and max corners), through its transform and the root's fitting.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(UIRoot root, UIWidget widget)
    {
        var map = root.VirtualToScreen.Compose(widget.Transform.LocalToWorld);
        var e = widget.Element;
        Vector2 a = map.Apply(e.LocalMin), b = map.Apply(e.LocalMax), c = map.Apply(new Vector2(e.LocalMin.X, e.LocalMax.Y)),
            d = map.Apply(new Vector2(e.LocalMax.X, e.LocalMin.Y));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Height in window pixels of one line of the label's text as drawn (after shrinking to fit and every scale above it).</summary>
    public static float TextPixels(UIRoot root, UILabel label) =>
        label.DrawnFontSize * MathF.Sqrt(MathF.Abs(label.Transform.LocalToWorld.Determinant)) * root.Scale;

    public static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static float Area(UIWidget w) => w.Element.Width * w.Element.Height * MathF.Abs(w.Transform.LocalToWorld.Determinant);
}
