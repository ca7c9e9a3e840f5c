using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Turns the bones of the skeleton on its object into jointed rigid bodies (a capsule along each bone, hinged
/// to its parent's at the bone's origin, within <see cref="RotationLimit"/> of the pose at the switch), and
/// then poses those bones from the bodies every frame, so the figure tumbles as drawn. The parts are objects
/// of their own on <see cref="Layer"/>, which should collide with the ground and walls but not with itself.
/// Bones below a stop bone, and bones outside the starting bone's tree, keep animating relative to their parent.
/// </summary>
public sealed class Ragdoll2D : Component
{
    private readonly List<Part> parts = new();
    private SkeletonAnimation? animation;

    /// <summary>The bone whose body is the root; null for the skeleton's root bone.</summary>
    public string? StartingBoneName { get; set; }

    /// <summary>Bones that get no body; they and their children ride their parent's body.</summary>
    public List<string> StopBoneNames { get; } = new();

    /// <summary>Width of the capsules, and the length of bones shorter than it (world units).</summary>
    public float Thickness { get; set; } = 0.15f;

    public float MassPerPart { get; set; } = 1f;

    public float GravityScale { get; set; } = 1f;

    /// <summary>How far a part may turn either way from its pose relative to its parent when the ragdoll starts (degrees).</summary>
    public float RotationLimit { get; set; } = 60f;

    public float Friction { get; set; } = 0.6f;

    public float Bounciness { get; set; }

    public float LinearDrag { get; set; }

    public float AngularDrag { get; set; } = 0.5f;

    /// <summary>Layer of the parts; null uses the object's own layer.</summary>
    public int? Layer { get; set; }

    public bool IsActive => parts.Count > 0;

    /// <summary>The starting bone's body, whose velocity flings the ragdoll; null while inactive.</summary>
    public Rigidbody2D? RootRigidbody => parts.Count > 0 ? parts[0].Body : null;

    public IEnumerable<Rigidbody2D> Rigidbodies => parts.Select(p => p.Body);

    public Rigidbody2D? GetRigidbody(string boneName) => parts.Find(p => p.Bone.Name == boneName)?.Body;

    /// <summary>
    /// Switches to the ragdoll: one body per bone of the starting bone's tree (stop bones excluded), each moving
    /// as the object's own rigid body does, if it has one. Does nothing when already active or without a skeleton.
    /// </summary>
    public void Apply()
    {
        if (IsActive) return;
        animation = GetComponent<SkeletonAnimation>();
        if (animation == null) return;
        var skeleton = animation.Skeleton;
        var start = StartingBoneName == null ? skeleton.RootBone : skeleton.FindBone(StartingBoneName);
        if (start == null) return;
        skeleton.UpdateWorldTransform();
        var inherited = GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
        AddParts(start, null, inherited);
        animation.UpdateWorld += FollowBodies;
    }

    /// <summary>Back to the animation: the parts go, the bones return to their setup pose and the state poses them again.</summary>
    public void Remove()
    {
        if (!IsActive) return;
        foreach (var p in parts)
        {
            p.Object.SetActive(false);
            p.Object.Destroy();
        }
        parts.Clear();
        if (animation == null) return;
        animation.UpdateWorld -= FollowBodies;
        foreach (var b in animation.Skeleton.Bones) b.SetToSetupPose();
        animation.AnimationState.Apply(animation.Skeleton);
        animation.Skeleton.UpdateWorldTransform();
        animation = null;
    }

    protected internal override void OnDestroy() => Remove();

    private void AddParts(Bone bone, Part? parent, Vector2 velocity)
    {
        var part = CreatePart(bone, parent, velocity);
        parts.Add(part);
        foreach (var child in bone.Children)
            if (!StopBoneNames.Contains(child.Name)) AddParts(child, part, velocity);
    }

    private Part CreatePart(Bone bone, Part? parent, Vector2 velocity)
    {
        var m = animation!.BoneToWorld(bone);
        var along = m.ApplyVector(Vector2.UnitX);
        float length = MathF.Max(bone.Data.Length * along.Length(), Thickness);
        var obj = new SceneObject($"{SceneObject.Name} ragdoll {bone.Name}") { Layer = Layer ?? SceneObject.Layer };
        obj.Transform.SetWorldPose(m.Translation, MathF.Atan2(along.Y, along.X) * VectorMath.Rad2Deg);
        var body = obj.AddComponent(new Rigidbody2D
        {
            Mass = MassPerPart, GravityScale = GravityScale, LinearDrag = LinearDrag, AngularDrag = AngularDrag, Velocity = velocity,
        });
        obj.AddComponent(new CapsuleCollider2D
        {
            Direction = CapsuleDirection2D.Horizontal,
            Size = new Vector2(length, Thickness),
            // A bone without length gets a ball on its origin; others a capsule from origin to tip.
            Offset = new Vector2(bone.Data.Length > 0f ? length * 0.5f : 0f, 0f),
            Friction = Friction,
            Bounciness = Bounciness,
        });
        if (parent != null)
        {
            obj.AddComponent(new HingeJoint2D
            {
                ConnectedBody = parent.Body, UseLimits = RotationLimit < 180f, LowerAngle = -RotationLimit, UpperAngle = RotationLimit,
            });
        }
        return new Part(bone, obj, body);
    }

    /// <summary>
    /// Sets each ragdolled bone's local pose so its origin and direction match its body (parents first). A part
    /// whose body, object, parent bone and own pose are as they were when it was last set would get the very same
    /// pose again, so it is left as it is: a ragdoll come to rest costs next to nothing.
    /// </summary>
    private void FollowBodies(SkeletonAnimation animated)
    {
        var frame = animated.Transform;
        Affine2? toSkeleton = null;
        foreach (var p in parts)
        {
            if (p.Object.IsDestroyed) continue;
            var t = p.Object.Transform;
            var bone = p.Bone;
            int parentVersion = bone.Parent?.WorldVersion ?? bone.Skeleton.RootVersion;
            if (p.Followed && p.FrameVersion == frame.Version && p.PartVersion == t.Version && p.ParentVersion == parentVersion && p.Holds(bone))
                continue;
            toSkeleton ??= frame.LocalToWorld.Inverse();
            var origin = toSkeleton.Value.Apply(t.Position.XY());
            var direction = toSkeleton.Value.ApplyVector(VectorMath.FromAngle(t.WorldAngle));
            var toParent = bone.ParentMatrix.Inverse();
            bone.LocalPosition = toParent.Apply(origin);
            var local = toParent.ApplyVector(direction);
            float angle = MathF.Atan2(local.Y, local.X) * VectorMath.Rad2Deg;
            bone.Rotation = bone.ScaleX < 0f ? angle + 180f : angle;
            bone.UpdateWorldTransform();
            p.Remember(bone, frame.Version, t.Version, parentVersion);
        }
    }

    private sealed class Part(Bone bone, SceneObject obj, Rigidbody2D body)
    {
        public Bone Bone { get; } = bone;
        public SceneObject Object { get; } = obj;
        public Rigidbody2D Body { get; } = body;

        // What the bone's pose was last made from, and the pose made (as bits, with its scale x, which picks the turn).
        public bool Followed;
        public int FrameVersion, PartVersion, ParentVersion;
        private int x, y, rotation, scaleX;

        public void Remember(Bone b, int frameVersion, int partVersion, int parentVersion)
        {
            (Followed, FrameVersion, PartVersion, ParentVersion) = (true, frameVersion, partVersion, parentVersion);
            (x, y, rotation, scaleX) = (Bits(b.X), Bits(b.Y), Bits(b.Rotation), Bits(b.ScaleX));
        }

        /// <summary>The bone still has the pose made for it (the animation keys nothing of it over the top).</summary>
        public bool Holds(Bone b) => Bits(b.X) == x && Bits(b.Y) == y && Bits(b.Rotation) == rotation && Bits(b.ScaleX) == scaleX;

        private static int Bits(float v) => BitConverter.SingleToInt32Bits(v);
    }
}
