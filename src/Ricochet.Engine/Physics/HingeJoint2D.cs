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

    /// <summary>A joint made ahead between the two bodies made ahead, used by the first connection instead of a new one.</summary>
    private RevoluteJoint? spare;

    public Rigidbody2D? ConnectedBody { get; set; }

    public Vector2 Anchor { get; set; }

    public bool UseLimits { get; set; }

    public float LowerAngle { get; set; }

    public float UpperAngle { get; set; }

    /// <summary>True while the joint holds the two bodies together.</summary>
    public bool IsConnected => joint?.World != null;

    /// <summary>Relative turn of this body against the connected one since the joint was made, in degrees.</summary>
    public float JointAngle => IsConnected ? joint!.JointAngle * VectorMath.Rad2Deg : 0f;

    /// <summary>
    /// With both rigid bodies built ahead too, makes the joint between their bodies now; connecting then sets
    /// its anchors and reference angle from the poses of that moment, which is all a new joint takes from them.
    /// </summary>
    internal override void PrepareAhead()
    {
        var own = GetComponent<Rigidbody2D>()?.Spare?.Body;
        var other = ConnectedBody?.Spare?.Body;
        if (own != null && other != null && own != other) spare = new RevoluteJoint(other, own, default, true);
    }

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
        joint = TakeSpare(other, own, anchor) ?? new RevoluteJoint(other, own, anchor, true);
        joint.CollideConnected = false;
        if (UseLimits)
        {
            float lower = MathF.Min(LowerAngle, UpperAngle), upper = MathF.Max(LowerAngle, UpperAngle);
            joint.SetLimits(lower * VectorMath.Deg2Rad, upper * VectorMath.Deg2Rad);
            joint.LimitEnabled = true;
        }
        SceneObject.Context.Physics.AetherWorld.Add(joint);
    }

    /// <summary>The joint made ahead, placed as the constructor would place a new one; null when it joins other bodies.</summary>
    private RevoluteJoint? TakeSpare(nkast.Aether.Physics2D.Dynamics.Body a, nkast.Aether.Physics2D.Dynamics.Body b, nkast.Aether.Physics2D.Common.Vector2 anchor)
    {
        var made = spare;
        spare = null;
        if (made == null || made.BodyA != a || made.BodyB != b) return null;
        made.LocalAnchorA = a.GetLocalPoint(anchor);
        made.LocalAnchorB = b.GetLocalPoint(anchor);
        made.ReferenceAngle = b.Rotation - a.Rotation;
        return made;
    }
}
