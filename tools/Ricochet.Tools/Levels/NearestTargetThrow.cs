using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game;

namespace Ricochet.Tools.Levels;

/// <summary>
/// The first thing a player tries: one throw straight at the nearest hostage or enemy, from the throwing spot to
/// the middle of what it shows. A level this wins needs no thought.
/// </summary>
public static class NearestTargetThrow
{
    public sealed record Outcome(bool Won, bool ThreeStars, float Angle);

    public static Outcome Try(int level, string json, ref double seconds)
    {
        var run = LevelPlayer.Begin(level, json, out _);
        if (run?.Controller.playerPosition is not { } spot) return new Outcome(false, false, 0f);
        var from = spot.Position.XY();
        var targets = SceneObject.FindObjectsWithTag(GameTags.Hostage).Concat(SceneObject.FindObjectsWithTag(GameTags.Enemy))
            .Where(t => !t.IsDestroyed).Select(Middle).ToList();
        if (targets.Count == 0) return new Outcome(false, false, 0f);
        var nearest = targets.MinBy(t => Vector2.Distance(t, from));
        var d = nearest - from;
        float angle = AngleSearch.Normalise(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        var outcome = LevelPlayer.Play(level, json, [angle]);
        seconds += outcome.GameSeconds;
        return new Outcome(outcome.Won, outcome.Won && outcome.Stars == 3, angle);
    }

    /// <summary>The middle of the boxes round the target's colliders, or its position when it has none.</summary>
    private static Vector2 Middle(SceneObject target)
    {
        var colliders = target.GetComponentsInChildren<Collider2D>().Where(c => c.Enabled).ToList();
        if (colliders.Count == 0) return target.Transform.Position.XY();
        var min = colliders.Select(c => c.Bounds.Min).Aggregate(Vector2.Min);
        var max = colliders.Select(c => c.Bounds.Max).Aggregate(Vector2.Max);
        return (min + max) / 2f;
    }
}
