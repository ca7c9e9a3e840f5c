using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Playtest.Levels;

/// <summary>
/// Whether a level waits for the player. The world runs under the level-info dialog, and a player may read it
/// for as long as they like, so nothing may score, break or decide the level before the first throw, and every
/// prop must be at rest by the time Play can be pressed: otherwise the level a player meets depends on how
/// long they waited, and a stored solution proves nothing. Walking and flying enemies move by design.
/// </summary>
public static class StillnessCheck
{
    /// <summary>How long the dialog is left up: longer than anyone reads it.</summary>
    public const int WatchFrames = 60 * 10;

    /// <summary>How far, in world units, a prop may drift while the dialog is up (solver noise, not a roll).</summary>
    public const float MaxDrift = 0.02f;

    /// <summary>How far, in degrees, a prop may turn while the dialog is up.</summary>
    public const float MaxTurn = 1f;

    /// <summary>Null when the level waits; otherwise what moved or happened. Counts the game seconds played.</summary>
    public static string? Failure(int level, string json, ref double gameSeconds)
    {
        var run = LevelRun.Open(level, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            LevelSource.Use(new InMemoryLevelSource().Set(level, json));
            LevelProblems.Log = _ => { };
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
        if (run.Controller.data == null) return LevelProblems.Last ?? "the level was not built";
        if (run.PlayButton is not { } play || !Finger.WaitUntilTouchable(run.Host, play))
            return "the level-info dialog's Play never became touchable";
        long ready = run.Host.Frame;
        var props = Props();
        var start = props.Select(p => (p.Position, p.Rotation)).ToList();
        var objects = LiveUnder(MapObjects());
        string? happened = null;
        run.Host.RunUntil(() => (happened = Happened(run, objects)) != null, WatchFrames);
        gameSeconds += run.Host.Frame * run.Host.FrameTime;
        if (happened != null) return $"{happened} {Seconds(run.Host.Frame)} after the level started, with the dialog still up";
        for (int i = 0; i < props.Count; i++)
        {
            if (props[i].IsDestroyed) continue;
            float drift = Vector2.Distance(props[i].Position, start[i].Position);
            float turn = MathF.Abs(MathF.IEEERemainder(props[i].Rotation - start[i].Rotation, 360f));
            if (drift > MaxDrift || turn > MaxTurn)
                return $"{props[i].SceneObject.Name} at ({start[i].Position.X:F2}, {start[i].Position.Y:F2}) moved {drift:F2} and turned {turn:F0} degrees while the dialog was up ({Seconds(ready)} to {Seconds(run.Host.Frame)})";
        }
        return null;
    }

    private static string? Happened(LevelRun run, List<SceneObject> objects)
    {
        var gc = run.Controller;
        if (gc.isWin) return "the level was won";
        if (gc.isGameOver) return "the level was lost";
        if (gc.totalScore != 0) return $"{gc.totalScore} points were scored";
        if (objects.Find(o => o.IsDestroyed || o.IsDestroyPending) is { } gone) return $"{gone.Name} was destroyed";
        return null;
    }

    /// <summary>The dynamic bodies of the level's props: not enemies (they walk and fly) nor what they carry.</summary>
    private static List<Rigidbody2D> Props() =>
        SceneObject.FindObjectsOfType<Rigidbody2D>()
            .Where(b => b.BodyType == RigidbodyType2D.Dynamic && b.Simulated && b.SceneObject.ActiveInHierarchy
                && IsUnder(b.Transform, MapObjects()) && !IsPartOfEnemy(b.Transform))
            .ToList();

    private static SceneObject? MapObjects() => SceneObject.Find(GameController.MAP_OBJECTS);

    private static bool IsUnder(Transform? t, SceneObject? ancestor)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject == ancestor) return true;
        return false;
    }

    private static bool IsPartOfEnemy(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.Tag == GameTags.Enemy) return true;
        return false;
    }

    private static List<SceneObject> LiveUnder(SceneObject? root, List<SceneObject>? into = null)
    {
        into ??= [];
        if (root == null) return into;
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed || child.SceneObject.IsDestroyPending) continue;
            into.Add(child.SceneObject);
            LiveUnder(child.SceneObject, into);
        }
        return into;
    }

    private static string Seconds(long frame) => (frame / 60.0).ToString("F1", CultureInfo.InvariantCulture) + " s";
}
