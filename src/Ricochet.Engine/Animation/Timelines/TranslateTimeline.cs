/*
 * Sets one bone's local position from offset keys sampled by the base class.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A bone's position as an offset from its setup position, in the parent bone's space.</summary>
public sealed class TranslateTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyedTimeline<Vector2>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    internal override int KeyedBone => BoneIndex;

    /// <summary>
    /// Marks this as keying the bone's place, which a ragdoll's bodies may hold instead.
    /// </summary>
    internal override bool KeysPlace => true;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var v = Sample(time);
        // Added to the setup position rather than the current one, so applying the same time twice
        // gives the same place: setup 10 and key -4 give 6.
        bone.X = bone.Data.X + v.X;
        bone.Y = bone.Data.Y + v.Y;
    }

    public override void ResetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float weight) => Vector2.Lerp(from, to, weight);
}
