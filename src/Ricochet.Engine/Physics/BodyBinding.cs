using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// One Aether body and the scene object whose pose it carries: a rigid body's object, or the object of a
/// collider that has no rigid body (a static body of its own). Versions tell game moves from physics moves.
/// </summary>
internal sealed class BodyBinding
{
    public BodyBinding(Body body, Transform frame, Rigidbody2D? rigidbody)
    {
        Body = body;
        Frame = frame;
        Rigidbody = rigidbody;
    }

    public Body Body { get; }

    public Transform Frame { get; }

    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The colliders moving with the body; changed only through <see cref="Add"/> and <see cref="Remove"/>.</summary>
    public readonly List<Collider2D> Colliders = new();

    /// <summary>Colliders on objects below the frame: the only ones that can move while the frame's version stays.</summary>
    public int CollidersBelowFrame { get; private set; }

    /// <summary>The frame's version when body and transform last agreed.</summary>
    public int FrameVersion;

    /// <summary>Centre of mass and angle before the current step, for sweeping fast bodies through triggers.</summary>
    public AVector2 StartCenter;
    public float StartAngle;

    /// <summary>The body pose last written to (or read from) the frame; a body that has not moved writes nothing.</summary>
    public AVector2 WrittenPosition;
    public float WrittenAngle;

    /// <summary>Changed since the own trigger test last ran (see <see cref="PhysicsWorld"/>).</summary>
    public bool Touched;

    public void Add(Collider2D collider)
    {
        Colliders.Add(collider);
        if (collider.Transform != Frame) CollidersBelowFrame++;
    }

    public void Remove(Collider2D collider)
    {
        if (Colliders.Remove(collider) && collider.Transform != Frame) CollidersBelowFrame--;
    }

    /// <summary>The body-space frame of the scene object: its position and <see cref="Transform.WorldAngle"/>.</summary>
    public static Affine2 BodyFrameOf(Transform t) =>
        Affine2.FromTrs(t.Position.XY(), t.WorldAngle, 1f, 1f, System.Numerics.Vector2.One);
}
