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
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public IReadOnlyList<Bone> Children => children;
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the parent bone.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Bone space to skeleton space.</summary>
    public Affine2 WorldMatrix { get; private set; } = Affine2.Identity;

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

    // The local pose and the parent's version the world matrix was last made from; bits, so -0 and 0 differ as the sums do.
    private int madeX, madeY, madeRotation, madeScaleX, madeScaleY;
    private int madeParentVersion = -1;

    /// <summary>Makes the world matrix again only when the local pose or the parent's map has changed since; the same inputs give the same matrix.</summary>
    internal void UpdateWorldTransform()
    {
        int parentVersion = Parent?.WorldVersion ?? Skeleton.RootVersion;
        int x = BitConverter.SingleToInt32Bits(X), y = BitConverter.SingleToInt32Bits(Y), rotation = BitConverter.SingleToInt32Bits(Rotation);
        int scaleX = BitConverter.SingleToInt32Bits(ScaleX), scaleY = BitConverter.SingleToInt32Bits(ScaleY);
        if (parentVersion == madeParentVersion && x == madeX && y == madeY && rotation == madeRotation && scaleX == madeScaleX && scaleY == madeScaleY) return;
        (madeParentVersion, madeX, madeY, madeRotation, madeScaleX, madeScaleY) = (parentVersion, x, y, rotation, scaleX, scaleY);
        var local = Affine2.FromTrs(new Vector2(X, Y), Rotation, 1f, 1f, new Vector2(ScaleX, ScaleY));
        WorldMatrix = ParentMatrix.Compose(local);
        WorldVersion++;
    }

    public override string ToString() => Name;
}
