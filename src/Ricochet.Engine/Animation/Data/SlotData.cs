namespace Ricochet.Engine.Animation;

/// <summary>
/// A place on a bone where one attachment at a time is drawn. Slots draw in the order they were defined;
/// the setup colour tints the attachment, the setup attachment is looked up by name in the skin.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; internal set; } = Color.White;
    public string? AttachmentName { get; internal set; }

    public override string ToString() => Name;
}
