/*
 * Sets one bone's two scale factors from keys sampled by the base class.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A bone's scale as factors of its setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyedTimeline<Vector2>(keys)
{
    public int BoneIndex { get; } = boneIndex;

    /// <summary>
    /// KeysPlace keeps its default of false here, because scale is neither the bone's position nor
    /// its rotation.
    /// </summary>
    internal override int KeyedBone => BoneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var v = Sample(time);
        // Multiplied, so a key of 1 keeps the setup scale, and setup 2 with key 1.5 gives 3.
        bone.ScaleX = bone.Data.ScaleX * v.X;
        bone.ScaleY = bone.Data.ScaleY * v.Y;
    }

    public override void ResetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float weight) => Vector2.Lerp(from, to, weight);
}
