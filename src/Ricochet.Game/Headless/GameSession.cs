using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition;
using Ricochet.Game.Startup;

namespace Ricochet.Game.Headless;

/// <summary>
/// The whole game without a window: every scene registered as the desktop does, a store and a clock the caller
/// chooses, and clicks aimed where objects are drawn, as a player's finger would. Long runs and tools use it.
/// </summary>
public sealed class GameSession
{
    private GameSession(HeadlessHost host, ManualClock clock)
    {
        Host = host;
        Clock = clock;
    }

    public HeadlessHost Host { get; }

    /// <summary>The local date and time the game sees; it moves only when told to.</summary>
    public ManualClock Clock { get; }

    public EngineContext Context => Host.Context;

    public string Scene => Host.Context.Scenes.ActiveScene;

    /// <summary>
    /// Builds the game on <paramref name="store"/> and opens its first scene. <paramref name="dataFolder"/> is
    /// where the services look for ads and remote settings (none when null); silent clips stand in for the sound bank's;
    /// <paramref name="start"/> carries what a command line would (a level, a level file). <paramref name="prepare"/>
    /// sets up the new run (its level source, its logs) before the first scene opens.
    /// </summary>
    public static GameSession Start(ISettingsStore store, int seed, DateTime now, string? dataFolder = null, bool silentClips = true,
        StartOptions? start = null, Action<HeadlessHost>? prepare = null)
    {
        var clock = new ManualClock(now);
        var host = new HeadlessHost(new EngineOptions { Store = store, Seed = seed, Clock = clock });
        SceneAudio.Clips = silentClips ? name => new AudioClip(name, new float[64], 48000) : SceneAudio.BankClips;
        var first = GameBootstrap.Configure(host.Context, (start ?? new StartOptions()) with { DataDir = dataFolder, Seed = seed });
        prepare?.Invoke(host);
        var session = new GameSession(host, clock);
        host.LoadScene(first);
        return session;
    }

    public void Step() => Host.Step();

    public bool RunUntil(Func<bool> condition, int maxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>The first active object of that name, anywhere.</summary>
    public static SceneObject? Find(string name) => SceneObject.Find(name);

    /// <summary>The first active object of that name under <paramref name="parent"/>, at any depth.</summary>
    public static SceneObject? FindUnder(SceneObject? parent, string name)
    {
        if (parent == null) return null;
        foreach (var child in parent.Transform.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveInHierarchy) continue;
            if (obj.Name == name) return obj;
            var deeper = FindUnder(obj, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Where an interface object's centre is on the screen.</summary>
    public static Vector2 ScreenPoint(SceneObject target) => Finger.ScreenPoint(target);

    /// <summary>Presses and releases over an object's centre: two frames.</summary>
    public void Click(SceneObject target) => Tap(ScreenPoint(target));

    /// <summary>Clicks the object once it has come to rest and is what a finger at its centre would touch; false when that never happened.</summary>
    public bool ClickWhenReady(SceneObject target, int maxFrames = 120) => Finger.ClickWhenReady(Host, target, maxFrames);

    /// <summary>Runs frames until the object is at rest and under a finger at its centre; false when it never was.</summary>
    public bool WaitUntilTouchable(SceneObject target, int maxFrames = 120) => Finger.WaitUntilTouchable(Host, target, maxFrames);

    public void Tap(Vector2 screen) => Finger.Tap(Host, screen);

    public void Key(Key key)
    {
        Host.Script.KeyDown(key);
        Host.Step();
        Host.Script.KeyUp(key);
        Host.Step();
    }

    /// <summary>Runs frames for about that many seconds of the fixed frame time.</summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds / Host.FrameTime));
}
