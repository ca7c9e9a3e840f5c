using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ricochet.Engine.Animation;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: bones, slots in draw order, the current skin, a flip
/// and an offset of the whole skeleton within its object.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones)
            bones[b.Index] = new Bone(b, this, b.Parent == null ? null : bones[b.Parent.Index]);
        slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Bones with every parent before its children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in draw order (first drawn first, so later slots cover earlier ones).</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Bone? RootBone => bones.Length > 0 ? bones[0] : null;

    /// <summary>The current skin; null means only the default skin's attachments show.</summary>
    public Skin? Skin { get; private set; }

    private bool flipX, flipY;
    private float x, y;

    /// <summary>Mirrors the whole skeleton left-right within its object.</summary>
    public bool FlipX
    {
        get => flipX;
        set { EnsurePosed(); flipX = value; RootVersion++; }
    }

    public bool FlipY
    {
        get => flipY;
        set { EnsurePosed(); flipY = value; RootVersion++; }
    }

    /// <summary>Offset of the root within the object.</summary>
    public float X
    {
        get => x;
        set { EnsurePosed(); x = value; RootVersion++; }
    }

    public float Y
    {
        get => y;
        set { EnsurePosed(); y = value; RootVersion++; }
    }

    // A pose worked out by the animation state and not yet put on the bones: the clips to put back to the setup
    // pose, then the clips to apply with their times, as the state's Apply would have done them. Made when the
    // skeleton's object wakes (or is built ahead), so the first animation it plays in a level allocates nothing.
    private List<AnimationClip>? owedResets;
    private List<(AnimationClip Clip, float Time)>? owedApplies;
    private bool owesPose;

    // The bones a ragdoll held when the owed pose was worked out, and the ragdoll whose kept part poses set them
    // after the animation (as its UpdateWorld handler would have done then).
    private ulong owedHeld;
    private Ragdoll2D? owedRagdoll;

    /// <summary>Room for a pose owed over a few tracks and a few stopped clips.</summary>
    internal void MakeRoomForOwedPose()
    {
        owedResets ??= new List<AnimationClip>(4);
        owedApplies ??= new List<(AnimationClip, float)>(4);
    }

    /// <summary>
    /// Keeps a pose to be put on when something next reads or writes a bone or a slot, rather than now: a
    /// skeleton nobody draws or asks about (headless, no hook) then costs nothing to animate. A pose still owed is
    /// replaced, its resets kept: every clip it applied has either stopped since (so it is among the resets) or
    /// is applied again, so the later pose comes out the same as posing both in turn.
    /// </summary>
    internal void OwePose(List<AnimationClip> resets, List<TrackEntry?> tracks, ulong held = 0UL, Ragdoll2D? ragdoll = null)
    {
        // Replacing is sound only when the later pose holds the same bones and follows the same ragdoll.
        if (owesPose && (held != owedHeld || ragdoll != owedRagdoll)) EnsurePosed();
        owedHeld = held;
        owedRagdoll = ragdoll;
        foreach (var clip in resets)
        {
            owedResets ??= new List<AnimationClip>();
            if (!owedResets.Contains(clip)) owedResets.Add(clip);
        }
        owedApplies?.Clear();
        foreach (var entry in tracks)
        {
            if (entry == null || entry.Delay > 0f) continue;
            owedApplies ??= new List<(AnimationClip, float)>(tracks.Count);
            owedApplies.Add((entry.Animation, entry.AnimationTime));
        }
        owesPose = true;
        posedChains = 0;
    }

    // Bones whose chains (the bone and those above it) already have the owed pose, and whether one is being put on.
    private ulong posedChains;
    private bool posingChain;

    /// <summary>
    /// Puts the owed pose on <paramref name="bone"/> and the bones above it only, with their skeleton-space
    /// transforms: a bone's matrix depends on nothing else, so reading it (a shield riding an arm) need not pose the
    /// whole figure. The whole pose put on later sets those bones to the very same values again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void EnsurePosedUpTo(Bone bone)
    {
        // Every read of a bone's matrix asks: the usual answer (nothing owed) costs no call.
        if (owesPose && !posingChain) PoseChain(bone);
    }

    private void PoseChain(Bone bone)
    {
        ulong chain = bone.Chain;
        if (chain == 0)
        {
            EnsurePosed();
            return;
        }
        if ((posedChains & chain) == chain) return;
        posingChain = true;
        try
        {
            if (owedResets != null)
                foreach (var clip in owedResets) clip.ResetToSetupPose(this, chain, owedHeld);
            if (owedApplies != null)
                foreach (var (clip, time) in owedApplies) clip.Apply(this, time, chain, owedHeld);
            RemakeChain(chain);
            // A ragdoll's part sets its bone from its parent's matrix, which is in the chain too.
            if (owedRagdoll != null)
            {
                owedRagdoll.FollowKeptPoses(chain);
                RemakeChain(chain);
            }
        }
        finally
        {
            posingChain = false;
        }
        posedChains |= chain;
    }

    private void RemakeChain(ulong chain)
    {
        foreach (var b in bones)
            if ((chain >> b.Data.Index & 1UL) != 0) b.Remake();
    }

    /// <summary>Puts on the pose still owed, if any, with its skeleton-space transforms, exactly as posing it when it was worked out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void EnsurePosed()
    {
        // Every read and write of a bone's pose asks: the usual answer (nothing owed) costs no call.
        if (owesPose && !posingChain) PutOnOwedPose();
    }

    private void PutOnOwedPose()
    {
        owesPose = false;
        posedChains = 0;
        ulong held = owedHeld;
        var ragdoll = owedRagdoll;
        owedHeld = 0UL;
        owedRagdoll = null;
        if (owedResets != null)
        {
            foreach (var clip in owedResets)
            {
                if (held == 0UL) clip.ResetToSetupPose(this);
                else clip.ResetToSetupPoseHolding(this, held);
            }
            owedResets.Clear();
        }
        if (owedApplies != null)
        {
            foreach (var (clip, time) in owedApplies)
            {
                if (held == 0UL) clip.Apply(this, time);
                else clip.ApplyHolding(this, time, held);
            }
            owedApplies.Clear();
        }
        foreach (var b in bones) b.Remake();
        if (ragdoll == null) return;
        ragdoll.FollowKeptPoses();
        foreach (var b in bones) b.Remake();
    }

    /// <summary>Counts changes of the root's offset and flips, so the root bone knows when its parent map moved.</summary>
    internal int RootVersion { get; private set; }

    /// <summary>Skeleton root space (offset and flips) to object space; bones hang under it.</summary>
    public Affine2 RootMatrix => Affine2.FromTrs(new Vector2(X, Y), 0f, FlipX ? -1f : 1f, FlipY ? -1f : 1f, Vector2.One);

    // Plain loops: a search by predicate would make a closure and a delegate on every call, and enemies look up
    // bones by name in play (a ragdoll's start, a bone's world position).
    public Bone? FindBone(string name)
    {
        foreach (var b in bones)
            if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in slots)
            if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Changes the skin and, at once, every slot's attachment to the new skin's attachment of the same name
    /// (or the default skin's; a slot whose name neither has shows nothing). An unknown name throws.
    /// </summary>
    public void SetSkin(string? skinName)
    {
        if (skinName == null) { SetSkin((Skin?)null); return; }
        var skin = Data.FindSkin(skinName)
            ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no skin '{skinName}'.", nameof(skinName));
        SetSkin(skin);
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin == Data.DefaultSkin ? null : skin;
        foreach (var slot in slots) SetAttachment(slot, slot.AttachmentName);
    }

    /// <summary>The attachment of that name for a slot: the current skin's, else the default skin's.</summary>
    public Attachment? GetAttachment(int slotIndex, string? name)
    {
        if (name == null) return null;
        return Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);
    }

    public void SetAttachment(Slot slot, string? attachmentName)
    {
        slot.AttachmentName = attachmentName;
        slot.Attachment = GetAttachment(slot.Data.Index, attachmentName);
    }

    /// <summary>Shows an attachment on a slot by names; false when the slot does not exist.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        SetAttachment(slot, attachmentName);
        return true;
    }

    /// <summary>Tint the current skin puts on a slot (white when none).</summary>
    public Color GetSkinTint(int slotIndex) => Skin?.GetTint(slotIndex) ?? Data.DefaultSkin.GetTint(slotIndex);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    /// <summary>Every slot back to its setup colour and setup attachment (looked up in the current skin).</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
        {
            slot.Color = slot.Data.Color;
            SetAttachment(slot, slot.Data.AttachmentName);
        }
    }

    /// <summary>Computes every bone's skeleton-space transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        EnsurePosed();
        foreach (var b in bones) b.UpdateWorldTransform();
    }
}
