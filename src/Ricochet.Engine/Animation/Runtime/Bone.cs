using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// A posed bone. The local pose (X, Y, Rotation, ScaleX, ScaleY) is relative to the parent bone; the
/// "world" values are in skeleton space (the space of the object that carries the skeleton, with the
/// skeleton's flip and offset applied). World values are computed by <see cref="Skeleton.UpdateWorldTransform"/>,
/// so they are stale between a change of the local pose and the next update.
/// </summary>
public sealed class Bone
{
    private readonly List<Bone> children = new();

    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        parent?.children.Add(this);
        Chain = data.Index < 64 && (parent == null || parent.Chain != 0) ? (parent?.Chain ?? 0UL) | 1UL << data.Index : 0UL;
        SetToSetupPose();
    }

    /// <summary>This bone and those above it, a bit per bone index; 0 in a skeleton too big for it.</summary>
    internal ulong Chain { get; }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public IReadOnlyList<Bone> Children => children;
    public string Name => Data.Name;

    // Every read and write of the pose first brings in a pose the skeleton still owes (see Skeleton.EnsurePosed).
    private float x, y, rotation, scaleX = 1f, scaleY = 1f;
    private Affine2 worldMatrix = Affine2.Identity;

    public float X
    {
        get { Skeleton.EnsurePosed(); return x; }
        set { Skeleton.EnsurePosed(); x = value; }
    }

    public float Y
    {
        get { Skeleton.EnsurePosed(); return y; }
        set { Skeleton.EnsurePosed(); y = value; }
    }

    /// <summary>Degrees, counter-clockwise, relative to the parent bone.</summary>
    public float Rotation
    {
        get { Skeleton.EnsurePosed(); return rotation; }
        set { Skeleton.EnsurePosed(); rotation = value; }
    }

    public float ScaleX
    {
        get { Skeleton.EnsurePosed(); return scaleX; }
        set { Skeleton.EnsurePosed(); scaleX = value; }
    }

    public float ScaleY
    {
        get { Skeleton.EnsurePosed(); return scaleY; }
        set { Skeleton.EnsurePosed(); scaleY = value; }
    }

    /// <summary>Bone space to skeleton space.</summary>
    public Affine2 WorldMatrix
    {
        get { Skeleton.EnsurePosedUpTo(this); return worldMatrix; }
    }

    public float WorldX => WorldMatrix.TX;
    public float WorldY => WorldMatrix.TY;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotationX => MathF.Atan2(WorldMatrix.C, WorldMatrix.A) * VectorMath.Rad2Deg;

    public Vector2 LocalPosition
    {
        get => new(X, Y);
        set { X = value.X; Y = value.Y; }
    }

    /// <summary>The map the parent gives this bone's local pose: the parent's world matrix, or the skeleton's root matrix.</summary>
    public Affine2 ParentMatrix => Parent?.WorldMatrix ?? Skeleton.RootMatrix;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point of this bone's space in skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => WorldMatrix.Apply(local);

    /// <summary>A skeleton-space point in this bone's space.</summary>
    public Vector2 WorldToLocal(Vector2 world) => WorldMatrix.Inverse().Apply(world);

    /// <summary>
    /// Moves the bone (its local X and Y) so its origin sits on a skeleton-space point, given the parent's
    /// current pose. Shows after the next <see cref="Skeleton.UpdateWorldTransform"/>.
    /// </summary>
    public void SetPositionSkeletonSpace(Vector2 skeletonPoint) => LocalPosition = ParentMatrix.Inverse().Apply(skeletonPoint);

    /// <summary>Counts the changes of <see cref="WorldMatrix"/>, so children know when their parent moved.</summary>
    internal int WorldVersion { get; private set; }

    // The local pose the local matrix was last made from, and the parent's version the world matrix was; bits, so
    // -0 and 0 differ as the sums do.
    private int madeX, madeY, madeRotation, madeScaleX, madeScaleY;
    private bool localMade;
    private Affine2 localMatrix;
    private int madeParentVersion = -1;

    /// <summary>
    /// Makes the world matrix again only when the local pose or the parent's map has changed since, and the local
    /// matrix only when the local pose has (a moving parent does not cost its children a sine and a cosine each);
    /// the same inputs give the same matrices.
    /// </summary>
    internal void UpdateWorldTransform()
    {
        Skeleton.EnsurePosed();
        Remake();
    }

    /// <summary><see cref="UpdateWorldTransform"/> with the pose taken as it stands.</summary>
    internal void Remake()
    {
        int parentVersion = Parent?.WorldVersion ?? Skeleton.RootVersion;
        int bx = BitConverter.SingleToInt32Bits(x), by = BitConverter.SingleToInt32Bits(y), brotation = BitConverter.SingleToInt32Bits(rotation);
        int bscaleX = BitConverter.SingleToInt32Bits(scaleX), bscaleY = BitConverter.SingleToInt32Bits(scaleY);
        bool sameLocal = localMade && bx == madeX && by == madeY && brotation == madeRotation && bscaleX == madeScaleX && bscaleY == madeScaleY;
        if (sameLocal && parentVersion == madeParentVersion) return;
        if (!sameLocal)
        {
            (madeX, madeY, madeRotation, madeScaleX, madeScaleY) = (bx, by, brotation, bscaleX, bscaleY);
            localMatrix = Affine2.FromTrs(new Vector2(x, y), rotation, 1f, 1f, new Vector2(scaleX, scaleY));
            localMade = true;
        }
        madeParentVersion = parentVersion;
        worldMatrix = (Parent?.worldMatrix ?? Skeleton.RootMatrix).Compose(localMatrix);
        WorldVersion++;
    }

    public override string ToString() => Name;
}
