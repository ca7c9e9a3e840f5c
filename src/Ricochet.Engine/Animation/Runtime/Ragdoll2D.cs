using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Turns the bones of the skeleton on its object into jointed rigid bodies (a capsule along each bone, hinged
/// to its parent's at the bone's origin, within <see cref="RotationLimit"/> of the pose at the switch), and
/// then poses those bones from the bodies every frame, so the figure tumbles as drawn (the animation then keys
/// nothing of their place and turn, only the rest of the figure and their scale). The parts are objects
/// of their own on <see cref="Layer"/>, which should collide with the ground and walls but not with itself.
/// Bones below a stop bone, and bones outside the starting bone's tree, keep animating relative to their parent.
/// </summary>
public sealed class Ragdoll2D : Component
{
    private readonly List<Part> parts = new();
    private SkeletonAnimation? animation;

    /// <summary>
    /// The parts of the first switch, built when the component wakes (at level build) and registered only when
    /// the switch comes, so the frame an enemy falls allocates none of them; the owner's name they were named by.
    /// </summary>
    private readonly List<AheadPart> ahead = new();
    private string? aheadOwner;

    /// <summary>The bone posing hook, made once.</summary>
    private Action<SkeletonAnimation>? followBodies;

    /// <summary>The hook that poses the bones from the parts, as handed to the skeleton's UpdateWorld.</summary>
    internal Action<SkeletonAnimation>? FollowHook => followBodies;

    // Where the parts and the figure's object stood when the frame's pose was worked out, so the bones can be
    // set from them when the pose is put on, later in the frame or after, to the very values they would have had.
    private KeptPose[] kept = [];
    private Affine2 keptFrame;
    private int keptFrameVersion;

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
        if (AheadFits(start)) RegisterAhead(inherited);
        else AddParts(start, null, inherited);
        ahead.Clear();
        if (kept.Length < parts.Count) kept = new KeptPose[parts.Count];
        animation.UpdateWorld += followBodies ??= FollowBodies;
        animation.Ragdoll = this;
    }

    protected internal override void Awake()
    {
        followBodies ??= FollowBodies;
        BuildAhead();
    }

    /// <summary>Back to the animation: the parts go, the bones return to their setup pose and the state poses them again.</summary>
    public void Remove()
    {
        if (!IsActive) return;
        // A pose still owed follows the parts as they stood: put it on while they are there.
        animation?.Skeleton.EnsurePosed();
        foreach (var p in parts)
        {
            p.Object.SetActive(false);
            p.Object.Destroy();
        }
        parts.Clear();
        if (animation == null) return;
        animation.UpdateWorld -= followBodies;
        animation.Ragdoll = null;
        var bones = animation.Skeleton.Bones;
        for (int i = 0; i < bones.Count; i++) bones[i].SetToSetupPose();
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
        // Built whole before it wakes, as a part built ahead is, so the two kinds wake alike.
        using (SceneObject.Context.Objects.BeginConstruction())
        {
            var obj = new SceneObject(PartName(bone));
            var body = obj.AddComponent(new Rigidbody2D());
            var capsule = obj.AddComponent(new CapsuleCollider2D());
            var hinge = parent == null ? null : obj.AddComponent(new HingeJoint2D());
            Configure(bone, obj, body, capsule, hinge, parent?.Body, velocity);
            return new Part(bone, obj, body);
        }
    }

    private string PartName(Bone bone) => $"{SceneObject.Name} ragdoll {bone.Name}";

    /// <summary>
    /// Poses a part on its bone and gives it the ragdoll's settings, before any of it wakes. A fresh part gets
    /// this between creating its object and waking its body; a part built ahead gets the same, just before it
    /// is registered, so both wake alike.
    /// </summary>
    private void Configure(Bone bone, SceneObject obj, Rigidbody2D body, CapsuleCollider2D capsule, HingeJoint2D? hinge, Rigidbody2D? parentBody, Vector2 velocity)
    {
        var m = animation!.BoneToWorld(bone);
        var along = m.ApplyVector(Vector2.UnitX);
        float length = MathF.Max(bone.Data.Length * along.Length(), Thickness);
        obj.Layer = Layer ?? SceneObject.Layer;
        obj.Transform.SetWorldPose(m.Translation, MathF.Atan2(along.Y, along.X) * VectorMath.Rad2Deg);
        body.Mass = MassPerPart;
        body.GravityScale = GravityScale;
        body.LinearDrag = LinearDrag;
        body.AngularDrag = AngularDrag;
        body.Velocity = velocity;
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Size = new Vector2(length, Thickness);
        // A bone without length gets a ball on its origin; others a capsule from origin to tip.
        capsule.Offset = new Vector2(bone.Data.Length > 0f ? length * 0.5f : 0f, 0f);
        capsule.Friction = Friction;
        capsule.Bounciness = Bounciness;
        if (hinge == null) return;
        hinge.ConnectedBody = parentBody;
        hinge.UseLimits = RotationLimit < 180f;
        hinge.LowerAngle = -RotationLimit;
        hinge.UpperAngle = RotationLimit;
    }

    // ---- parts built ahead ----

    private void BuildAhead()
    {
        var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
        var start = skeleton == null ? null : StartingBoneName == null ? skeleton.RootBone : skeleton.FindBone(StartingBoneName);
        if (start == null) return;
        aheadOwner = SceneObject.Name;
        BuildAhead(start, null);
        parts.Capacity = Math.Max(parts.Capacity, ahead.Count);
        kept = new KeptPose[ahead.Count];
    }

    private void BuildAhead(Bone bone, AheadPart? parent)
    {
        SceneObject obj = null!;
        Rigidbody2D body = null!;
        CapsuleCollider2D capsule = null!;
        HingeJoint2D? hinge = null;
        var instance = SceneObject.Context.Objects.Ahead.BuildKept(() =>
        {
            obj = new SceneObject(PartName(bone));
            body = obj.AddComponent(new Rigidbody2D());
            capsule = obj.AddComponent(new CapsuleCollider2D());
            if (parent != null) hinge = obj.AddComponent(new HingeJoint2D { ConnectedBody = parent.Part.Body });
            return obj;
        });
        var part = new AheadPart(new Part(bone, obj, body), instance, capsule, hinge, parent);
        ahead.Add(part);
        var children = bone.Children;
        for (int i = 0; i < children.Count; i++)
            if (!StopBoneNames.Contains(children[i].Name)) BuildAhead(children[i], part);
    }

    /// <summary>True when the parts built ahead are the ones a switch now would make: same bones, same order, same owner name.</summary>
    private bool AheadFits(Bone start)
    {
        if (ahead.Count == 0 || aheadOwner != SceneObject.Name) return false;
        int next = 0;
        return Matches(start, ref next) && next == ahead.Count;
    }

    private bool Matches(Bone bone, ref int next)
    {
        if (next >= ahead.Count || ahead[next].Part.Bone != bone) return false;
        next++;
        var children = bone.Children;
        for (int i = 0; i < children.Count; i++)
            if (!StopBoneNames.Contains(children[i].Name) && !Matches(children[i], ref next)) return false;
        return true;
    }

    /// <summary>Configures and registers the parts built ahead, in the order fresh ones would be made; they wake together at the end, in that order.</summary>
    private void RegisterAhead(Vector2 velocity)
    {
        var registry = SceneObject.Context.Objects;
        using (registry.BeginConstruction())
        {
            foreach (var a in ahead)
            {
                var p = a.Part;
                Configure(p.Bone, p.Object, p.Body, a.Capsule, a.Hinge, a.Parent?.Part.Body, velocity);
                registry.Ahead.RegisterKept(a.Instance);
                parts.Add(p);
            }
        }
    }

    private void FollowBodies(SkeletonAnimation animated)
    {
        KeepPartPoses(animated.Transform);
        FollowKeptPoses();
    }

    /// <summary>Notes where the parts and the figure's object stand now, for <see cref="FollowKeptPoses"/>.</summary>
    internal void KeepPartPoses(Transform frame)
    {
        keptFrame = frame.LocalToWorld;
        keptFrameVersion = frame.Version;
        for (int i = 0; i < parts.Count; i++)
        {
            var obj = parts[i].Object;
            ref var k = ref kept[i];
            k.Destroyed = obj.IsDestroyed;
            if (k.Destroyed) continue;
            var t = obj.Transform;
            k.Version = t.Version;
            // A root part's world pose is its local one: noted as it stands, its matrix made only if the bone is posed.
            k.Root = t.Parent == null;
            if (k.Root)
            {
                (k.Position, k.Euler, k.Scale) = (t.LocalPosition, t.LocalEulerAngles, t.LocalScale);
                continue;
            }
            var m = t.LocalToWorld;
            (k.Position, k.B, k.D) = (t.Position, m.B, m.D);
        }
    }

    /// <summary>
    /// Sets each ragdolled bone's local pose so its origin and direction match its body as last noted (parents
    /// first), only those in <paramref name="bones"/> (a bit per bone index) when given. A part whose body, object,
    /// parent bone and own pose are as they were when it was last set would get the very same pose again, so it is
    /// left as it is: a ragdoll come to rest costs next to nothing.
    /// </summary>
    internal void FollowKeptPoses(ulong bones = ulong.MaxValue)
    {
        Affine2? toSkeleton = null;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            ref readonly var k = ref kept[i];
            if (k.Destroyed) continue;
            var bone = p.Bone;
            int index = bone.Data.Index;
            if (bones != ulong.MaxValue && (index >= 64 || (bones >> index & 1UL) == 0)) continue;
            int parentVersion = bone.Parent?.WorldVersion ?? bone.Skeleton.RootVersion;
            if (p.Followed && p.FrameVersion == keptFrameVersion && p.PartVersion == k.Version && p.ParentVersion == parentVersion && p.Holds(bone))
                continue;
            toSkeleton ??= keptFrame.Inverse();
            var origin = toSkeleton.Value.Apply(k.Position.XY());
            // The part's world angle, as its transform gives it: the second column's direction is the angle + 90°.
            var (b, d) = (k.B, k.D);
            if (k.Root)
            {
                var m = Transform.LocalMatrixOf(k.Position, k.Euler, k.Scale);
                (b, d) = (m.B, m.D);
            }
            var direction = toSkeleton.Value.ApplyVector(VectorMath.FromAngle(MathF.Atan2(-b, d) * VectorMath.Rad2Deg));
            var toParent = bone.ParentMatrix.Inverse();
            bone.LocalPosition = toParent.Apply(origin);
            var local = toParent.ApplyVector(direction);
            float angle = MathF.Atan2(local.Y, local.X) * VectorMath.Rad2Deg;
            bone.Rotation = bone.ScaleX < 0f ? angle + 180f : angle;
            bone.UpdateWorldTransform();
            p.Remember(bone, keptFrameVersion, k.Version, parentVersion);
        }
    }

    /// <summary>
    /// The bones whose place and turn the parts set every frame (those of parts still there), a bit per bone index,
    /// so the animation does not key them first: <see cref="FollowBodies"/> sets them from the bodies whatever they
    /// were, and a part that has not moved then keeps its pose without being worked out again.
    /// </summary>
    internal ulong HeldBones()
    {
        ulong held = 0UL;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            if (!p.Object.IsDestroyed) held |= p.Bit;
        }
        return held;
    }

    private sealed class Part(Bone bone, SceneObject obj, Rigidbody2D body)
    {
        public Bone Bone { get; } = bone;
        public SceneObject Object { get; } = obj;
        public Rigidbody2D Body { get; } = body;

        /// <summary>The bone's bit among the held bones; none for a bone past the 64th.</summary>
        public readonly ulong Bit = bone.Data.Index < 64 ? 1UL << bone.Data.Index : 0UL;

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

    private struct KeptPose
    {
        public bool Destroyed, Root;
        public int Version;
        public Vector3 Position;
        // A root part's local turn and scale; any other's world matrix's second column, whose direction gives its world angle.
        public Vector3 Euler, Scale;
        public float B, D;
    }

    private sealed record AheadPart(Part Part, MadeAhead.Instance Instance, CapsuleCollider2D Capsule, HingeJoint2D? Hinge, AheadPart? Parent);
}
