using System.Diagnostics.CodeAnalysis;
using Ricochet.Engine;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// Finds scene objects that outlive their scene: the objects of each scene are remembered weakly (when it is
/// built, and again before it is left, for what it made meanwhile); once the scene has ended and memory is
/// collected, any of them still reachable is held by something that should have let go (a static, an event
/// handler), and the path from that holder is named. It also checks that the counts of a screen come back to
/// what they were at its first showing.
/// </summary>
internal sealed class LeakWatch
{
    private readonly List<(WeakReference<SceneObject> Object, string Scene, int Generation)> remembered = new();
    private readonly Dictionary<string, (int Objects, int Bodies, int Calls)> baselines = new();
    private readonly HashSet<string> reported = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneObject, object> known = new();
    private readonly EngineContext context;

    /// <summary>Counts the scenes built so far; objects of an earlier generation belong to a scene that has ended.</summary>
    private int generation;

    public LeakWatch(EngineContext context)
    {
        this.context = context;
        context.Scenes.SceneLoaded += _ =>
        {
            generation++;
            Remember();
        };
    }

    /// <summary>Remembers the objects of the running scene that are not remembered yet.</summary>
    public void Remember()
    {
        string scene = context.Scenes.ActiveScene;
        foreach (var obj in context.Objects.LiveObjects)
        {
            if (obj.SurvivesSceneChange || IsUnderSurvivor(obj) || known.TryGetValue(obj, out _)) continue;
            known.Add(obj, scene);
            remembered.Add((new WeakReference<SceneObject>(obj), scene, generation));
        }
    }

    /// <summary>Objects of ended scenes that something still holds, after a full collection.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The holder's path only explains a leak already found; a trimmed build may name none, never a wrong one")]
    public List<string> Survivors()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var held = new Dictionary<string, int>();
        remembered.RemoveAll(e =>
        {
            if (!e.Object.TryGetTarget(out var obj)) return true;
            if (e.Generation == generation || !obj.IsDestroyed) return false;
            string key = $"{e.Scene}/{Root(obj).Name}";
            held[key] = held.GetValueOrDefault(key) + 1;
            return false;
        });
        var problems = new List<string>();
        foreach (var (key, count) in held)
        {
            if (!reported.Add(key)) continue;
            string? path = HeapPath.To(o => o is SceneObject so && so.IsDestroyed && $"{Root(so).Name}" == key[(key.IndexOf('/') + 1)..], context, "the engine");
            problems.Add($"{count} objects of {key} outlived their scene" + (path == null ? "" : $", held through {path}"));
        }
        return problems;
    }

    /// <summary>Compares the screen's object, body and delayed-call counts with its first showing (the first one asked about).</summary>
    public string? CheckBaseline()
    {
        string scene = context.Scenes.ActiveScene;
        var now = (context.Objects.ObjectCount, context.Physics.BodyCount, context.Scheduler.PendingCount);
        if (!baselines.TryGetValue(scene, out var first))
        {
            baselines[scene] = now;
            return null;
        }
        if (now == first) return null;
        return $"{scene}: {now.ObjectCount} objects, {now.BodyCount} bodies, {now.PendingCount} delayed calls; " +
               $"its first showing had {first.Objects}, {first.Bodies}, {first.Calls}";
    }

    private static bool IsUnderSurvivor(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.SurvivesSceneChange) return true;
        return false;
    }

    private static SceneObject Root(SceneObject obj)
    {
        var t = obj.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.SceneObject;
    }
}
