namespace Ricochet.Engine.Animation;

/// <summary>
/// Writes a skeleton in code: bones (root first, parents before children), slots in draw order, attachments
/// in skins, then animations. Names are checked as they are used, so a typo fails at the line that has it.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly string name;
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly Skin defaultSkin = new(SkeletonData.DefaultSkinName);
    private readonly List<Skin> skins = new();
    private readonly List<AnimationClip> animations = new();

    public SkeletonBuilder(string name) => this.name = name;

    /// <summary>
    /// A bone at (x, y) in its parent's space, turned by <paramref name="rotation"/> degrees. Only the first
    /// bone (the root) has no parent.
    /// </summary>
    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float length = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (bones.Exists(b => b.Name == name)) throw new ArgumentException($"Bone '{name}' is defined twice.", nameof(name));
        if (parent == null && bones.Count > 0)
            throw new ArgumentException($"Bone '{name}' needs a parent: only the first bone is the root.", nameof(parent));
        if (!AllFinite(x, y, rotation, length, scaleX, scaleY))
            throw new ArgumentException($"Bone '{name}' has a value that is not a finite number.", nameof(name));
        var parentData = parent == null ? null : BoneNamed(parent);
        bones.Add(new BoneData(bones.Count, name, parentData)
        {
            X = x, Y = y, Rotation = rotation, Length = MathF.Max(0f, length), ScaleX = scaleX, ScaleY = scaleY,
        });
        return this;
    }

    /// <summary>A slot on a bone, drawn after (over) the slots defined before it.</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (slots.Exists(s => s.Name == name)) throw new ArgumentException($"Slot '{name}' is defined twice.", nameof(name));
        slots.Add(new SlotData(slots.Count, name, BoneNamed(bone)) { AttachmentName = attachment, Color = color ?? Color.White });
        return this;
    }

    /// <summary>An attachment in the default skin, shown whatever skin is on unless that skin has its own of the same name.</summary>
    public SkeletonBuilder Attach(string slot, string name, Action<AttachmentBuilder> build)
    {
        new SkinBuilder(this, defaultSkin).Attach(slot, name, build);
        return this;
    }

    /// <summary>Adds to a named skin (writing the same skin again adds to it).</summary>
    public SkeletonBuilder Skin(string name, Action<SkinBuilder> build)
    {
        var skin = name == SkeletonData.DefaultSkinName ? defaultSkin : skins.Find(s => s.Name == name);
        if (skin == null) skins.Add(skin = new Skin(name));
        build(new SkinBuilder(this, skin));
        return this;
    }

    /// <summary>An animation whose duration is its last key or event.</summary>
    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> build) => AddAnimation(name, null, build);

    public SkeletonBuilder Animation(string name, float duration, Action<AnimationBuilder> build)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Animation '{name}' needs a finite, non-negative duration.");
        return AddAnimation(name, duration, build);
    }

    public SkeletonData Build()
    {
        if (bones.Count == 0) throw new InvalidOperationException($"Skeleton '{name}' has no bones.");
        return new SkeletonData(name, bones, slots, defaultSkin, skins, animations);
    }

    internal BoneData BoneNamed(string bone) =>
        bones.Find(b => b.Name == bone) ?? throw new ArgumentException($"Skeleton '{name}' has no bone '{bone}' (yet).", nameof(bone));

    internal SlotData SlotNamed(string slot) =>
        slots.Find(s => s.Name == slot) ?? throw new ArgumentException($"Skeleton '{name}' has no slot '{slot}' (yet).", nameof(slot));

    private SkeletonBuilder AddAnimation(string animation, float? duration, Action<AnimationBuilder> build)
    {
        if (animations.Exists(a => a.Name == animation)) throw new ArgumentException($"Animation '{animation}' is defined twice.", nameof(animation));
        var a = new AnimationBuilder(this);
        build(a);
        animations.Add(a.Build(animation, duration));
        return this;
    }

    private static bool AllFinite(params float[] values) => Array.TrueForAll(values, float.IsFinite);
}
