using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Makes its object a physics body; colliders on the object and on descendants without a body of their own
/// move with it. Settings made before the body exists (in a template builder) are kept and applied when it
/// is created. Angles are degrees, angular velocity degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private bool freezeRotation;
    private bool isBullet;
    private bool simulated = true;

    internal BodyBinding? Binding { get; set; }

    /// <summary>A body and binding made ahead (never in a world), used by the first registration instead of new ones.</summary>
    internal BodyBinding? Spare { get; set; }

    internal Vector2? MoveTarget { get; private set; }
    internal float? RotationTarget { get; private set; }

    private Body? Body => Binding?.Body;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body != null) SceneObject.Context.Physics.ApplySettings(this);
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in units per second (always zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) value = Vector2.Zero;
            velocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * VectorMath.Rad2Deg : angularVelocity;
        set
        {
            if (!float.IsFinite(value)) value = 0f;
            angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * VectorMath.Deg2Rad;
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = float.IsFinite(value) ? value : 1f; if (Body != null) SceneObject.Context.Physics.ApplySettings(this); }
    }

    /// <summary>Mass whatever the collider sizes (1 by default); values of 0 or less count as 1.</summary>
    public float Mass
    {
        get => mass;
        set { mass = float.IsFinite(value) && value > 0f ? value : 1f; if (Body != null) SceneObject.Context.Physics.ApplySettings(this); }
    }

    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = linearDrag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = angularDrag; }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body != null) SceneObject.Context.Physics.ApplySettings(this); }
    }

    /// <summary>
    /// Continuous collision for small fast bodies (projectiles): they do not tunnel through thin solids, and
    /// they are swept against triggers so a zone crossed within one step still reports enter and exit.
    /// </summary>
    public bool IsBullet
    {
        get => isBullet;
        set { isBullet = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>A body that is not simulated neither moves nor touches anything, and its colliders report nothing.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Body != null) SceneObject.Context.Physics.ApplySettings(this); }
    }

    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position.XY();
        set => Teleport(value, Rotation);
    }

    /// <summary>World angle in degrees (see <see cref="Transform.WorldAngle"/>).</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * VectorMath.Rad2Deg : Transform.WorldAngle;
        set => Teleport(Position, value);
    }

    private void Teleport(Vector2 position, float degrees)
    {
        Transform.SetWorldPose(position, degrees);
        if (Binding != null) SceneObject.Context.Physics.SyncFromTransform(Binding);
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || !float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether(), Body.WorldCenter);
    }

    /// <summary>Torque (force mode, applied over the next step) or angular impulse, counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves a kinematic body to the position during the next step, so it pushes what it meets on the way.
    /// Other bodies are placed there at once.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        if (bodyType == RigidbodyType2D.Kinematic && Body != null) MoveTarget = position;
        else Position = position;
    }

    /// <summary>Turns a kinematic body to the angle (degrees) during the next step; other bodies turn at once.</summary>
    public void MoveRotation(float degrees)
    {
        if (!float.IsFinite(degrees)) return;
        if (bodyType == RigidbodyType2D.Kinematic && Body != null) RotationTarget = degrees;
        else Rotation = degrees;
    }

    public bool IsAwake => Body?.Awake ?? false;

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    internal void ClearMoveTargets()
    {
        MoveTarget = null;
        RotationTarget = null;
    }

    /// <summary>Copies the stored settings onto a new body.</summary>
    internal void ConfigureNewBody(Body body)
    {
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IsBullet = isBullet;
    }

    internal void RestoreMotion(Body body)
    {
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity * VectorMath.Deg2Rad;
    }

    internal void RememberMotion(Body body)
    {
        velocity = body.LinearVelocity.ToNumerics();
        angularVelocity = body.AngularVelocity * VectorMath.Rad2Deg;
    }

    internal override void PrepareAhead()
    {
        Spare = new BodyBinding(new Body(), Transform, this);
        Spare.Colliders.Capacity = 4;
        SceneObject.Context.Physics.ExpectBodyAhead();
    }

    protected internal override void OnEnable() => SceneObject.Context.Physics.RegisterBody(this);

    protected internal override void OnDisable() => SceneObject.Context.Physics.UnregisterBody(this);
}
