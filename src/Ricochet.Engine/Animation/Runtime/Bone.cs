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

    internal void UpdateWorldTransform()
    {
        var local = Affine2.FromTrs(new Vector2(X, Y), Rotation, 1f, 1f, new Vector2(ScaleX, ScaleY));
        WorldMatrix = ParentMatrix.Compose(local);
    }

    public override string ToString() => Name;
}
