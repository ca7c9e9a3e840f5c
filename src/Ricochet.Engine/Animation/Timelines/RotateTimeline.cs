/*
 * Sets one bone's rotation from keys sampled by the base class.
 */
namespace Ricochet.Engine.Animation;

/// <summary>A bone's rotation as degrees added to its setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex, IEnumerable<Keyframe<float>> keys) : KeyedTimeline<float>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    internal override int KeyedBone => BoneIndex;

    internal override bool KeysPlace => true;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        // Built from the setup value, not the current one, so repeated calls don't add up: setup
        // 30 and key 15 give 45 each time.
        bone.Rotation = bone.Data.Rotation + Sample(time);
    }

    public override void ResetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }

    /// <summary>
    /// Plain numbers, not the shortest turn: halfway from 350 to 10 is 180.
    /// </summary>
    protected override float Lerp(float from, float to, float weight) => from + (to - from) * weight;
}
