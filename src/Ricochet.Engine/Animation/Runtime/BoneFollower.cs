using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Keeps its object on a bone of a skeleton (a shield on an arm): after the skeletons have posed each frame
/// it moves the object to the bone's world position and, optionally, turns it with the bone. Switched off
/// (<see cref="Component.Enabled"/> false) it stops following and the object stays where it is.
/// </summary>
public sealed class BoneFollower : Component
{
    public SkeletonAnimation? SkeletonAnimation { get; set; }

    public string BoneName { get; set; } = "";

    public bool FollowRotation { get; set; } = true;

    private Bone? bone;

    /// <summary>The bone followed, or null while the skeleton or the name does not resolve.</summary>
    public Bone? Bone
    {
        get
        {
            var skeleton = SkeletonAnimation?.Skeleton;
            if (skeleton == null) return null;
            if (bone == null || bone.Skeleton != skeleton || bone.Name != BoneName) bone = skeleton.FindBone(BoneName);
            return bone;
        }
    }

    protected internal override void Start() => Follow();

    protected internal override void LateUpdate() => Follow();

    /// <summary>Puts the object on the bone now.</summary>
    public void Follow()
    {
        var animation = SkeletonAnimation;
        if (animation == null || animation.SceneObject.IsDestroyed) return;
        var target = Bone;
        if (target == null) return;
        var m = animation.BoneToWorld(target);
        if (FollowRotation)
        {
            // Read the turn from the bone's y axis: it keeps its sense under mirroring, as an object's world angle does.
            var up = m.ApplyVector(Vector2.UnitY);
            Transform.SetWorldPose(m.Translation, MathF.Atan2(up.Y, up.X) * VectorMath.Rad2Deg - 90f);
        }
        else
        {
            Transform.Position = new Vector3(m.Translation, Transform.Position.Z);
        }
    }
}
