using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>
/// The real front-end scenes in a headless host, with a clock the test sets, a store it can read and fill,
/// silent clips, and clicks aimed at scene objects where they are drawn.
/// </summary>
internal sealed class FrontendHost
{
    public static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    public FrontendHost(int width = 1920, int height = 1080, ISettingsStore? store = null)
    {
        Store = store ?? new InMemorySettingsStore();
        Host = new HeadlessHost(new EngineOptions { Store = Store, Clock = Clock, AudioBackend = Audio });
        SceneAudio.Clips = name => new AudioClip(name, new float[480], 48000);
        Host.Context.Screen.Resize(width, height);
        FrontendScenes.Register(Host.Context.Scenes);
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; } = new(Start);
    public ISettingsStore Store { get; }
    public SilentAudioBackend Audio { get; } = new();

    public int Clicks => Audio.Played.Count(p => p.Clip == "clickAtMainMenu");

    public string Scene => Host.Context.Scenes.ActiveScene;

    /// <summary>Builds the scene and runs its first frame, so every controller has started.</summary>
    public void Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
    }

    public MainMenuController MainMenu() => Only<MainMenuController>();

    public T Only<T>() where T : class => Assert.Single(SceneObject.FindObjectsOfType<T>());

    /// <summary>Lets pop-ins and glides finish.</summary>
    public void Settle(float seconds = 0.8f) => Host.RunFrames((int)(seconds * 60));

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60));

    /// <summary>Presses and releases the pointer over the centre of an object as drawn.</summary>
    public void Click(SceneObject target)
    {
        var at = ScreenPoint(target);
        Host.Script.Press(at);
        Host.Step();
        Host.Script.Release(at);
        Host.Step();
    }

    public void Click(Component target) => Click(target.SceneObject);

    public void Key(Key key)
    {
        Host.Script.KeyDown(key);
        Host.Step();
        Host.Script.KeyUp(key);
        Host.Step();
    }

    public void Wheel(float delta)
    {
        Host.Script.Wheel(delta);
        Host.Step();
    }

    public Vector2 ScreenPoint(SceneObject target)
    {
        var root = target.GetComponentInParent<UIRoot>()!;
        var element = target.GetComponent<UIElement>();
        var local = element?.LocalCenter ?? Vector2.Zero;
        return root.VirtualToScreenPoint(target.Transform.TransformPoint(local));
    }

    public ShopController OpenShopFromMenu()
    {
        Open(MainMenuController.SCENE);
        Click(SceneObject.Find("ShopButton")!);
        Settle();
        return Only<ShopController>();
    }

    public static string TextOf(SceneObject? obj) => obj?.GetComponentInChildren<UILabel>(includeInactive: true)?.Text ?? "";
}
