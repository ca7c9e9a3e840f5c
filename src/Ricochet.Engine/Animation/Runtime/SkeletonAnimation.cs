using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Draws and animates a skeleton on its object. Each frame (engine frame step 6) it advances the animation
/// state on scaled time (or unscaled, for interface characters that play while the game is frozen), poses the
/// bones, and raises its hooks: <see cref="UpdateLocal"/> with local poses set, then <see cref="UpdateWorld"/>
/// with skeleton-space poses computed (the skeleton is re-posed after it, so bones moved there show in the same
/// frame), then <see cref="UpdateComplete"/>. With none of those hooks the pose is put on only when something
/// draws or reads the skeleton, to the same result. Skeleton space is the object's local space: the object's
/// transform, mirroring included, places it in the world.
/// </summary>
public sealed class SkeletonAnimation : Visual
{
    public SkeletonAnimation(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
        // What a figure needs to wake, die or win in play, made as it is built (a dialog's figure wakes only when
        // the dialog opens): ended entries are handed out again, so two spares cover a change on a track of its own.
        AnimationState.MakeRoom(entries: 2);
        Skeleton.MakeRoomForOwedPose();
    }

    public Skeleton Skeleton { get; }

    public AnimationState AnimationState { get; }

    public SkeletonData SkeletonData => Skeleton.Data;

    /// <summary>Skin put on when the component wakes (editor value).</summary>
    public string? InitialSkinName { get; init; }

    /// <summary>Animation started on track 0 when the component wakes (editor value).</summary>
    public string? AnimationName { get; init; }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; init; }

    /// <summary>Advance on unscaled time, so the skeleton keeps playing at time scale 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Animation speed of this skeleton (the state's time scale).</summary>
    public float TimeScale
    {
        get => AnimationState.TimeScale;
        set => AnimationState.TimeScale = value;
    }

    /// <summary>After the animation state has set the local poses, before skeleton-space poses are computed.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>After skeleton-space poses are computed; the skeleton is posed again afterwards.</summary>
    public event Action<SkeletonAnimation>? UpdateWorld;

    /// <summary>When this frame's pose is final.</summary>
    public event Action<SkeletonAnimation>? UpdateComplete;

    /// <summary>The ragdoll whose bodies pose some of the bones, while it is on.</summary>
    internal Ragdoll2D? Ragdoll { get; set; }

    protected internal override void Awake()
    {
        if (InitialSkinName != null) Skeleton.SetSkin(InitialSkinName);
        Skeleton.SetSlotsToSetupPose();
        if (AnimationName != null) AnimationState.SetAnimation(0, AnimationName, Loop);
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    protected internal override void Animate() =>
        Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances the state by <paramref name="delta"/> seconds and poses the skeleton, with the hooks.</summary>
    public void Advance(float delta)
    {
        AnimationState.Update(delta);
        if (UpdateLocal == null && UpdateComplete == null)
        {
            if (UpdateWorld == null)
            {
                // Nothing to run on the pose: it is put on when it is drawn or asked about.
                AnimationState.ApplyLater(Skeleton);
                return;
            }
            if (Ragdoll != null && ReferenceEquals(UpdateWorld, Ragdoll.FollowHook))
            {
                // Only the ragdoll's follow: where its parts stand now is kept, and the pose put on from it later.
                AnimationState.ApplyLater(Skeleton, Ragdoll.HeldBones(), Ragdoll);
                Ragdoll.KeepPartPoses(Transform);
                return;
            }
        }
        Skeleton.EnsurePosed();
        // A ragdoll's parts set their bones' place and turn after this: keying those first would only be undone.
        AnimationState.Apply(Skeleton, Ragdoll?.HeldBones() ?? 0UL);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
        if (UpdateWorld != null)
        {
            UpdateWorld(this);
            Skeleton.UpdateWorldTransform();
        }
        UpdateComplete?.Invoke(this);
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        Skeleton.EnsurePosed();
        var slots = Skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            var color = tint * slot.Color * Skeleton.GetSkinTint(i);
            if (color.A <= 0f) continue;
            attachment.Draw(canvas, localToTarget.Compose(slot.Bone.WorldMatrix), color);
        }
    }

    /// <summary>A bone's origin as a world point, or the object's position when there is no such bone.</summary>
    public Vector2 GetBoneWorldPosition(string boneName)
    {
        var bone = Skeleton.FindBone(boneName);
        return bone == null ? Transform.Position.XY() : GetBoneWorldPosition(bone);
    }

    public Vector2 GetBoneWorldPosition(Bone bone) => SkeletonToWorld(bone.WorldPosition);

    /// <summary>A world point in skeleton space (the object's local space).</summary>
    public Vector2 WorldToSkeleton(Vector2 world) => Transform.InverseTransformPoint(world);

    public Vector2 SkeletonToWorld(Vector2 skeletonPoint) => Transform.TransformPoint(skeletonPoint);

    /// <summary>A world point in a bone's own space.</summary>
    public Vector2 WorldToBoneLocal(Bone bone, Vector2 world) => bone.WorldToLocal(WorldToSkeleton(world));

    /// <summary>Bone space to world.</summary>
    public Affine2 BoneToWorld(Bone bone) => Transform.LocalToWorld.Compose(bone.WorldMatrix);
}
