namespace Ricochet.Engine.Animation;

/// <summary>A posed slot: its colour and the attachment it currently shows (null shows nothing).</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }

    /// <summary>The name last asked for; kept when the skin has no such attachment, so a later skin can supply it.</summary>
    public string? AttachmentName { get; internal set; }

    public Attachment? Attachment { get; internal set; }

    public override string ToString() => Name;
}
