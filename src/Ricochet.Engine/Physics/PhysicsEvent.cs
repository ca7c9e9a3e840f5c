namespace Ricochet.Engine.Physics;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}

/// <summary>
/// One recorded contact change between two colliders, kept as plain data until the step is over.
/// A is the collider of the lower object id; normals point from A to B, the relative velocity is B's minus A's.
/// </summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider2D A;
    public Collider2D B;
    /// <summary>The bodies the colliders belonged to when the pair began touching (exits go there too).</summary>
    public Rigidbody2D? RigidbodyA;
    public Rigidbody2D? RigidbodyB;
    public long Sequence;
    /// <summary>Filled for a collision enter whose first step was measured; zero otherwise.</summary>
    public ContactData Contact;
}

/// <summary>Orders events by the two objects' ids, then the colliders', then by when they were recorded.</summary>
internal sealed class PhysicsEventOrder : IComparer<PhysicsEvent>
{
    public static readonly PhysicsEventOrder Instance = new();

    public int Compare(PhysicsEvent x, PhysicsEvent y)
    {
        int c = x.A.SceneObject.Id.CompareTo(y.A.SceneObject.Id);
        if (c != 0) return c;
        c = x.B.SceneObject.Id.CompareTo(y.B.SceneObject.Id);
        if (c != 0) return c;
        c = x.A.CreationIndex.CompareTo(y.A.CreationIndex);
        if (c != 0) return c;
        c = x.B.CreationIndex.CompareTo(y.B.CreationIndex);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    }
}
