namespace Ricochet.Engine.Animation;

/// <summary>A posed slot: its colour and the attachment it currently shows (null shows nothing).</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    // Reads and writes first bring in a pose the skeleton still owes (see Skeleton.EnsurePosed).
    private Color color;
    private string? attachmentName;
    private Attachment? attachment;

    public Color Color
    {
        get { Bone.Skeleton.EnsurePosed(); return color; }
        set { Bone.Skeleton.EnsurePosed(); color = value; }
    }

    /// <summary>The name last asked for; kept when the skin has no such attachment, so a later skin can supply it.</summary>
    public string? AttachmentName
    {
        get { Bone.Skeleton.EnsurePosed(); return attachmentName; }
        internal set { Bone.Skeleton.EnsurePosed(); attachmentName = value; }
    }

    public Attachment? Attachment
    {
        get { Bone.Skeleton.EnsurePosed(); return attachment; }
        internal set { Bone.Skeleton.EnsurePosed(); attachment = value; }
    }

    public override string ToString() => Name;
}
