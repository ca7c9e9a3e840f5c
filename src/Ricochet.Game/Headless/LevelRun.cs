using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;

namespace Ricochet.Game.Headless;

/// <summary>
/// One level played without a window: the real "GamePlay" scene on a headless host, with throws made through
/// scripted pointer input at screen points worked out through the level camera, as a player's finger would.
/// </summary>
public sealed class LevelRun
{
    /// <summary>How far from the throwing spot, in world units, the scripted finger aims.</summary>
    public const float AimDistance = 2.5f;

    /// <summary>
    /// How long after its last projectile is gone a level must be decided for the throws to count as a win: a win
    /// that comes only from a prop sliding for many seconds is one a player, seeing weapons left, would spoil by
    /// throwing again (and the game decides an empty bar within 3 s anyway).
    /// </summary>
    public const int MaxWaitAfterThrows = 60 * 4;

    private LevelRun(HeadlessHost host, bool pressPlay)
    {
        Host = host;
        PressesPlay = pressPlay;
    }

    public HeadlessHost Host { get; }

    public GameController Controller { get; private set; } = null!;

    /// <summary>
    /// True when the level-info dialog is closed by pressing its Play once it can be touched, as a player does; the
    /// world runs under the dialog, so this is how solutions meant for players are timed. Otherwise it is closed at once.
    /// </summary>
    public bool PressesPlay { get; }

    /// <summary>Builds level <paramref name="level"/> (of its stage) from the current level source and closes its level-info dialog.</summary>
    public static LevelRun Start(int level, ISettingsStore? store = null, int seed = 12345, Action<HeadlessHost>? beforeLoad = null,
        bool pressPlay = false)
    {
        var run = Open(level, store, seed, beforeLoad, pressPlay);
        run.CloseDialog();
        return run;
    }

    /// <summary>Builds the level as <see cref="Start"/> does but leaves its level-info dialog up, the world running under it.</summary>
    public static LevelRun Open(int level, ISettingsStore? store = null, int seed = 12345, Action<HeadlessHost>? beforeLoad = null,
        bool pressPlay = false)
    {
        var host = new HeadlessHost(new EngineOptions { Store = store ?? new InMemorySettingsStore(), Seed = seed });
        host.Context.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        beforeLoad?.Invoke(host);
        var run = new LevelRun(host, pressPlay);
        run.Load(GamePlayRequest.ForLevel(level));
        return run;
    }

    /// <summary>Takes over the level running in <paramref name="host"/>, entered through the menus as a player would.</summary>
    public static LevelRun Attach(HeadlessHost host)
    {
        var run = new LevelRun(host, pressPlay: true);
        run.Controller = SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>()!;
        return run;
    }

    /// <summary>Enters "GamePlay" again (as replay and next level do) and starts the level.</summary>
    public void Reload()
    {
        Load(new GamePlayRequest(LevelSelectController.selectedLevel, StageSelectController.selectedWorld));
        CloseDialog();
    }

    private void Load(GamePlayRequest request)
    {
        Host.Context.MakeCurrent();
        request.Open();
        Host.Step();
        Controller = SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>()!;
        Host.Step();
    }

    private void CloseDialog()
    {
        if (Controller.data == null) return;
        if (PressesPlay) PressPlay();
        else Controller.startGame();
    }

    /// <summary>The level-info dialog's Play, when it is up.</summary>
    public SceneObject? PlayButton => GameSession.FindUnder(SceneObject.Find("dialogLevelInfo"), "btPlay");

    /// <summary>Taps the level-info dialog's Play once it has popped in; false when it never could be touched.</summary>
    public bool PressPlay() => PlayButton is { } play && Finger.ClickWhenReady(Host, play) && Controller.isStarted;

    public bool IsDecided => Controller.isWin || Controller.isGameOver;

    /// <summary>
    /// Fixed steps of game time the level has run since its scene was built. The world runs from then, dialog
    /// or not, so throws timed on this clock meet walking guards, sweeping cannons and spinning bars where they
    /// were meant to, however long the level-info dialog stayed up; frames frozen by a time scale of 0 (a result
    /// dialog's freeze lasting into the next scene's first frame) do not count.
    /// </summary>
    public long LevelFrame => (long)Math.Round((Host.Context.Time.Time - Host.Context.Scenes.LoadedAtTime) / Time.FixedDeltaTime);

    /// <summary>The world point the scripted finger goes to for a throw at <paramref name="degrees"/> (0 right, 90 up).</summary>
    public Vector2 AimPoint(float degrees, float distance = AimDistance) =>
        Controller.playerPosition!.Position.XY() + VectorMath.FromAngle(degrees) * distance;

    /// <summary>
    /// True when a finger pressed and released here aims at the play field: not on a control of the HUD (the
    /// restart button would restart the level) and not on the ninja (a release there cancels the throw).
    /// </summary>
    public bool IsOpenField(Vector2 world) =>
        !GameController.isControlAt(ScreenPoint(world)) && Vector2.Distance(world, Controller.ninjaCentre) > Controller.cancelRadius;

    public Vector2 ScreenPoint(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f)).XY();

    /// <summary>Presses at a world point, drags a frame there, and releases: one throw if the bar allows it.</summary>
    public void TouchAt(Vector2 world)
    {
        var screen = ScreenPoint(world);
        Host.Script.Press(screen);
        Host.Step();
        Host.Script.Move(screen);
        Host.Step();
        Host.Script.Release(screen);
        Host.Step();
    }

    public void Throw(float degrees) => TouchAt(AimPoint(degrees));

    /// <summary>Finger distances a scripted throw tries in turn, so the press lands clear of the HUD and the ninja.</summary>
    private static readonly float[] ClearAimDistances = [AimDistance, 1.6f, 3.4f, 2.0f, 4.5f];

    /// <summary>
    /// Presses, drags and releases towards the angle as a player would aim it: where the finger would land on a
    /// control or the ninja, or no projectile left, another distance along the same line is tried. False when none threw.
    /// </summary>
    public bool ThrowClear(float degrees)
    {
        foreach (float distance in ClearAimDistances)
        {
            var at = AimPoint(degrees, distance);
            if (!IsOpenField(at)) continue;
            int before = Controller.weaponThrowed.Count;
            TouchAt(at);
            if (Controller.weaponThrowed.Count > before) return true;
        }
        return false;
    }

    /// <summary>True when every thrown projectile is gone and the shoot delay has passed.</summary>
    public bool ReadyToThrow =>
        Controller.weaponThrowed.TrueForAll(p => p.IsDestroyed) && Controller.countShootDelay >= Controller.shootDelay;

    /// <summary>Throws at each angle in turn, each once the previous projectiles are gone, then runs until the level is decided.</summary>
    public LevelRunResult Play(IEnumerable<float> angles, int maxFrames = 60 * 120)
    {
        long start = Host.Frame;
        foreach (float angle in angles)
        {
            if (IsDecided) break;
            if (!Host.RunUntil(() => ReadyToThrow || IsDecided, maxFrames)) break;
            if (IsDecided) break;
            ThrowClear(angle);
        }
        Host.RunUntil(() => IsDecided, maxFrames);
        // Past the dialog's delay, so a win's stars, progress and gold are in.
        Host.RunUntil(() => Time.TimeScale == 0f, maxFrames);
        return Result(Host.Frame - start);
    }

    public LevelRunResult Result(long frames) => new(
        Controller.isWin, Controller.isGameOver, Controller.starCount, Controller.totalScore, GameController.totalGold, frames,
        Controller.data == null ? LevelProblems.Last : null);
}

/// <summary>How a headless level run ended.</summary>
public sealed record LevelRunResult(bool Won, bool Lost, int Stars, int Score, int Gold, long Frames, string? Problem);
