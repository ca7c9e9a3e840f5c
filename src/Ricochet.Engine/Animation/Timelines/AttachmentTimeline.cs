namespace Ricochet.Engine.Animation;

/// <summary>
/// Switches the attachment a slot shows (by name, looked up in the current skin; null hides the slot).
/// Always stepped: before the first key the slot shows its setup attachment.
/// </summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly Keyframe<string?>[] keys;

    public AttachmentTimeline(int slotIndex, IEnumerable<Keyframe<string?>> keys)
    {
        SlotIndex = slotIndex;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
    }

    public int SlotIndex { get; }

    public IReadOnlyList<Keyframe<string?>> Keys => keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.Slots[SlotIndex];
        string? name = slot.Data.AttachmentName;
        foreach (var k in keys)
        {
            if (k.Time > time) break;
            name = k.Value;
        }
        skeleton.SetAttachment(slot, name);
    }

    public override void ResetToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        skeleton.SetAttachment(slot, slot.Data.AttachmentName);
    }
}
