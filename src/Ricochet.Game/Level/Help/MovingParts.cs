using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Props;

namespace Ricochet.Game.Level.Help;

/// <summary>
/// The parts of a level that move on their own (patrolling and drifting bandits, spinning bars, spike wheels,
/// sweeping cannon barrels), so when a throw is made matters as much as where. A hint's moment is the level
/// standing as it stood when the solution threw: each part where it was, moving the way it moved.
/// </summary>
public sealed class MovingParts
{
    /// <summary>A part counts as back in place within this distance (world units) and this turn (degrees).</summary>
    public const float PlaceTolerance = 0.15f;
    public const float TurnTolerance = 7f;

    private static readonly string[] MovingTemplates = ["Walk", "FlyEnemyHorizontal", "FlyEnemyVertical"];

    private readonly List<Transform> parts = new();
    private Vector3[] snapshot = [];
    private Vector3[] motion = [];
    private Vector3[] last = [];
    private bool snapped;

    public IReadOnlyList<Transform> Parts => parts;

    public bool Any => parts.Count > 0;

    public bool Snapped => snapped;

    /// <summary>Where each part stood at the moment, as (x, y, angle in degrees).</summary>
    public ReadOnlySpan<Vector3> Snapshot => snapshot;

    public static MovingParts Of(SceneObject? mapObjects)
    {
        var found = new MovingParts();
        if (mapObjects == null) return found;
        foreach (var child in mapObjects.Transform.Children)
        {
            var obj = child.SceneObject;
            if (obj.GetComponent<Canon>()?.canonBarrel is { } barrel) found.parts.Add(barrel.Transform);
            else if (obj.Tag is GameTags.SpinWoodenBar or GameTags.SpikeWheel || Moves(obj.Name)) found.parts.Add(child);
        }
        found.snapshot = new Vector3[found.parts.Count];
        found.motion = new Vector3[found.parts.Count];
        found.last = new Vector3[found.parts.Count];
        return found;
    }

    private static bool Moves(string name)
    {
        foreach (var moving in MovingTemplates)
            if (name.Contains(moving, StringComparison.Ordinal)) return true;
        return false;
    }

    private static Vector3 PlacementOf(Transform t) => new(t.Position.XY(), t.EulerAngles.Z);

    /// <summary>Called every frame: notes the last placements, and at the moment itself takes the snapshot.</summary>
    public void Track(bool atMoment)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var now = PlacementOf(parts[i]);
            if (atMoment && !snapped) snapshot[i] = now;
            if (snapped && motion[i] == Vector3.Zero) motion[i] = Delta(last[i], now);
            last[i] = now;
        }
        if (atMoment) snapped = true;
    }

    /// <summary>True while every part stands where it stood at the moment and moves the same way.</summary>
    public bool BackInPlace()
    {
        if (!snapped || parts.Count == 0) return false;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].SceneObject.IsDestroyed || !parts[i].SceneObject.ActiveInHierarchy) return false;
            var now = PlacementOf(parts[i]);
            var off = Delta(snapshot[i], now);
            if (new Vector2(off.X, off.Y).Length() > PlaceTolerance || MathF.Abs(off.Z) > TurnTolerance) return false;
            if (Vector3.Dot(Delta(last[i], now), motion[i]) < 0f) return false;
        }
        return true;
    }

    /// <summary>The change from one placement to another, the turn taken the short way round.</summary>
    private static Vector3 Delta(Vector3 from, Vector3 to)
    {
        float turn = (to.Z - from.Z) % 360f;
        if (turn > 180f) turn -= 360f;
        if (turn < -180f) turn += 360f;
        return new Vector3(to.X - from.X, to.Y - from.Y, turn);
    }
}
