namespace Ricochet.Engine.Animation;

/// <summary>Fills one skin: attachments by slot and name, and slot tints.</summary>
public sealed class SkinBuilder
{
    private readonly SkeletonBuilder skeleton;
    private readonly Skin skin;

    internal SkinBuilder(SkeletonBuilder skeleton, Skin skin)
    {
        this.skeleton = skeleton;
        this.skin = skin;
    }

    /// <summary>An attachment for a slot (the slot's setup attachment when the name matches it).</summary>
    public SkinBuilder Attach(string slot, string name, Action<AttachmentBuilder> build)
    {
        var a = new AttachmentBuilder();
        build(a);
        skin.Add(skeleton.SlotNamed(slot).Index, a.Build(name));
        return this;
    }

    /// <summary>Multiplies everything a slot draws while this skin is on (recolours one set of shapes per skin).</summary>
    public SkinBuilder Tint(string slot, Color color)
    {
        skin.SetTint(skeleton.SlotNamed(slot).Index, color);
        return this;
    }
}
