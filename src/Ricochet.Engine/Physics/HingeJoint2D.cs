using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Pins this object's rigid body to <see cref="ConnectedBody"/> at <see cref="Anchor"/> (a point in this
/// object's space) so the two turn about it freely or within limits. Limits are degrees of relative turn from
/// the pose the bodies had when the joint was made. The joint is made when both bodies exist (on enable, or
/// at the first frame) and goes with either body; the connected bodies do not collide with each other.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private RevoluteJoint? joint;

    public Rigidbody2D? ConnectedBody { get; set; }

    public Vector2 Anchor { get; set; }

    public bool UseLimits { get; set; }

    public float LowerAngle { get; set; }

    public float UpperAngle { get; set; }

    /// <summary>True while the joint holds the two bodies together.</summary>
    public bool IsConnected => joint?.World != null;

    /// <summary>Relative turn of this body against the connected one since the joint was made, in degrees.</summary>
    public float JointAngle => IsConnected ? joint!.JointAngle * VectorMath.Rad2Deg : 0f;

    protected internal override void OnEnable() => Connect();

    protected internal override void Start() => Connect();

    protected internal override void OnDisable()
    {
        if (IsConnected) joint!.World.Remove(joint);
        joint = null;
    }

    private void Connect()
    {
        if (IsConnected) return;
        var own = GetComponent<Rigidbody2D>()?.Binding?.Body;
        var other = ConnectedBody?.Binding?.Body;
        if (own == null || other == null || own == other) return;
        var anchor = Transform.TransformPoint(Anchor).ToAether();
        joint = new RevoluteJoint(other, own, anchor, true) { CollideConnected = false };
        if (UseLimits)
        {
            float lower = MathF.Min(LowerAngle, UpperAngle), upper = MathF.Max(LowerAngle, UpperAngle);
            joint.SetLimits(lower * VectorMath.Deg2Rad, upper * VectorMath.Deg2Rad);
            joint.LimitEnabled = true;
        }
        SceneObject.Context.Physics.AetherWorld.Add(joint);
    }
}
