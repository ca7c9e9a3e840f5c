using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Level.Aim;

/// <summary>
/// A predicted flight, filled again each frame without allocating: the centre's path from the throwing spot
/// to its first contact, then the short stretch it flies after bouncing there.
/// </summary>
public sealed class AimPath
{
    public const int Capacity = 512;

    private readonly Vector2[] points = new Vector2[Capacity];

    /// <summary>Centre points; the first <see cref="ToContact"/> lead up to the first contact (the last of them is the centre there).</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    public int Count { get; private set; }

    public int ToContact { get; private set; }

    /// <summary>Whether the flight meets anything solid before it leaves the field or its time runs out.</summary>
    public bool HasContact { get; private set; }

    /// <summary>Where the projectile's edge touches what it meets first, and that surface's normal there.</summary>
    public Vector2 ContactPoint { get; private set; }

    public Vector2 ContactNormal { get; private set; }

    public Collider2D? Contact { get; private set; }

    /// <summary>True when the projectile flies on from its first contact, so the stretch after it is shown.</summary>
    public bool BouncesOn { get; private set; }

    public void Clear()
    {
        Count = ToContact = 0;
        HasContact = BouncesOn = false;
        Contact = null;
    }

    internal void Add(Vector2 point)
    {
        if (Count < Capacity) points[Count++] = point;
    }

    internal void MarkContact(in RaycastHit2D hit, Vector2 centre, bool bouncesOn)
    {
        Add(centre);
        ToContact = Count;
        HasContact = true;
        ContactPoint = hit.Point;
        ContactNormal = hit.Normal;
        Contact = hit.Collider;
        BouncesOn = bouncesOn;
    }

    internal void EndWithoutContact() => ToContact = Count;
}
