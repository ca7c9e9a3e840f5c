using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// A contact report, delivered after the physics step. The engine reuses one instance for every report:
/// it is valid only during the call that receives it, so copy out what must be kept.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts = new ContactPoint2D[2];
    private int contactCount;

    /// <summary>The other party's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The object that carries the other collider.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the other collider belongs to (null for a collider without one).</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>Velocity of the other body relative to the receiver's, as the two met.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Contact normal, pointing from the other collider towards the receiver's.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>Total normal impulse of the contact over the step in which it began (0 for an exit).</summary>
    public float NormalImpulse { get; private set; }

    /// <summary>The contact points (none for an exit).</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => contacts.AsSpan(0, contactCount);

    public int ContactCount => contactCount;

    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)contactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Fill(in PhysicsEvent e, bool receiverIsA)
    {
        float sign = receiverIsA ? -1f : 1f;
        OtherCollider = receiverIsA ? e.A : e.B;
        Collider = receiverIsA ? e.B : e.A;
        // Recorded normals point from A to B; a receiver wants the one pointing at itself.
        Normal = e.Contact.Normal * sign;
        RelativeVelocity = e.Contact.RelativeVelocity * -sign;
        contactCount = e.Contact.PointCount;
        float total = 0f;
        for (int i = 0; i < contactCount; i++)
        {
            float impulse = i == 0 ? e.Contact.Impulse0 : e.Contact.Impulse1;
            contacts[i] = new ContactPoint2D(i == 0 ? e.Contact.Point0 : e.Contact.Point1, Normal, impulse);
            total += impulse;
        }
        NormalImpulse = total;
    }

    /// <summary>Lets go of the colliders once delivered: this one object is reused for every report, and would keep the last pair's scene alive.</summary>
    internal void Clear()
    {
        Collider = null!;
        OtherCollider = null!;
        contactCount = 0;
    }
}
