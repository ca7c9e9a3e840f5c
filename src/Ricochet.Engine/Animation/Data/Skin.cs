namespace Ricochet.Engine.Animation;

/// <summary>
/// A named look: attachments by (slot, attachment name) and optional per-slot tints. A skeleton looks up an
/// attachment in its current skin first, then in the skeleton's default skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = new();
    private readonly Dictionary<int, Color> tints = new();

    internal Skin(string name) => Name = name;

    public string Name { get; }

    public IEnumerable<(int Slot, Attachment Attachment)> Attachments => attachments.Select(p => (p.Key.Slot, p.Value));

    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Tint the skin puts on a slot (multiplied with the slot colour when drawing); white when none.</summary>
    public Color GetTint(int slotIndex) => tints.TryGetValue(slotIndex, out var c) ? c : Color.White;

    internal void Add(int slotIndex, Attachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    internal void SetTint(int slotIndex, Color color) => tints[slotIndex] = color;

    public override string ToString() => Name;
}
