namespace Ricochet.Engine.Animation;

/// <summary>
/// The shared, immutable definition of a skeleton: bones (parents before children), slots in draw order,
/// skins, and animations. Build one with <see cref="SkeletonBuilder"/>; many <see cref="Skeleton"/>s use it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly Dictionary<string, Skin> skins;
    private readonly Dictionary<string, AnimationClip> animations;

    internal SkeletonData(string name, IEnumerable<BoneData> bones, IEnumerable<SlotData> slots, Skin defaultSkin,
        IEnumerable<Skin> skins, IEnumerable<AnimationClip> animations)
    {
        Name = name;
        this.bones = bones.ToArray();
        this.slots = slots.ToArray();
        DefaultSkin = defaultSkin;
        this.skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        this.animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Attachments defined outside any named skin; every skin falls back to these.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyCollection<Skin> Skins => skins.Values;

    public IReadOnlyCollection<AnimationClip> Animations => animations.Values;

    public BoneData? FindBone(string name) => Array.Find(bones, b => b.Name == name);

    public SlotData? FindSlot(string name) => Array.Find(slots, s => s.Name == name);

    public Skin? FindSkin(string name) =>
        name == DefaultSkinName ? DefaultSkin : skins.TryGetValue(name, out var s) ? s : null;

    public AnimationClip? FindAnimation(string name) => animations.TryGetValue(name, out var a) ? a : null;

    public override string ToString() => Name;
}
