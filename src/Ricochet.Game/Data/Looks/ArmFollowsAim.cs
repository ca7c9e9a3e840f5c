using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// Points the ninja's throwing arm (and tilts the head a little) towards the aiming bone whenever level play has
/// moved that bone off its rest spot, so the character visibly aims where the player drags. The throw animation
/// keys the arm below the shoulder, so its swing still plays on top of the aim.
/// </summary>
public sealed class ArmFollowsAim : Component
{
    private const float HeadTiltShare = 0.3f;
    private const float HeadTiltLimit = 18f;
    private const float RestTolerance = 1e-3f;

    private SkeletonAnimation? animation;
    private Bone? aim, shoulder, neck;

    protected override void Awake()
    {
        animation = GetComponent<SkeletonAnimation>();
        if (animation == null) return;
        var skeleton = animation.Skeleton;
        aim = skeleton.FindBone(CharacterLooks.AimBone);
        shoulder = skeleton.FindBone(CharacterLooks.ShoulderBone);
        neck = skeleton.FindBone(CharacterLooks.NeckBone);
        animation.UpdateLocal += Follow;
    }

    protected override void OnDestroy()
    {
        if (animation != null) animation.UpdateLocal -= Follow;
    }

    /// <summary>Runs with the local poses set; reads last frame's skeleton-space poses, which are one frame old at most.</summary>
    private void Follow(SkeletonAnimation animated)
    {
        if (aim == null || shoulder == null || neck == null || shoulder.Parent == null) return;
        var rest = new System.Numerics.Vector2(aim.Data.X, aim.Data.Y);
        if (System.Numerics.Vector2.Distance(aim.LocalPosition, rest) < RestTolerance)
        {
            shoulder.Rotation = 0f;
            neck.Rotation = 0f;
            return;
        }
        var toTarget = aim.WorldPosition - shoulder.WorldPosition;
        if (toTarget.LengthSquared() < 1e-6f) return;
        float angle = MathF.Atan2(toTarget.Y, toTarget.X) * VectorMath.Rad2Deg;
        shoulder.Rotation = Wrap(angle - CharacterLooks.ThrowingArmDirection - shoulder.Parent.WorldRotationX);
        neck.Rotation = Math.Clamp(Wrap(angle) * HeadTiltShare, -HeadTiltLimit, HeadTiltLimit);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
