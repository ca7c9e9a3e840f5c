using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks.Kit;

/// <summary>
/// Writes a skeleton the way it is drawn: bones are placed by their origin in skeleton space and the direction
/// they point in the setup pose, and attachments are drawn in skeleton-space coordinates of that pose (or, for
/// limbs, along their bone), so a figure is laid out on one sheet of coordinates however its bones are chained.
/// </summary>
public sealed class Rig
{
    private readonly SkeletonBuilder builder;
    private readonly Dictionary<string, (Vector2 Origin, float Direction)> bones = new();
    private readonly Dictionary<string, string> slotBones = new();

    public Rig(string name, string root = "root")
    {
        builder = new SkeletonBuilder(name).Bone(root);
        bones[root] = (Vector2.Zero, 0f);
    }

    public SkeletonBuilder Builder => builder;

    /// <summary>A bone with its origin at (x, y) in skeleton space, pointing <paramref name="direction"/> degrees.</summary>
    public Rig Bone(string name, string parent, float x = 0f, float y = 0f, float direction = 0f, float length = 0f)
    {
        var (origin, parentDirection) = bones[parent];
        var local = Rotate(new Vector2(x, y) - origin, -parentDirection);
        builder.Bone(name, parent, local.X, local.Y, direction - parentDirection, length);
        bones[name] = (new Vector2(x, y), direction);
        return this;
    }

    public Rig Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        builder.Slot(name, bone, attachment, color);
        slotBones[name] = bone;
        return this;
    }

    /// <summary>A slot with an attachment of the same name in the default skin, drawn in skeleton-space coordinates.</summary>
    public Rig Part(string slot, string bone, Action<AttachmentBuilder> shapes, Color? color = null)
    {
        Slot(slot, bone, slot, color);
        builder.Attach(slot, slot, a => Drawn(a, bone, shapes));
        return this;
    }

    /// <summary>A slot whose attachment is drawn along its bone (x from the bone's origin along it, y to its left).</summary>
    public Rig Along(string slot, string bone, Action<AttachmentBuilder> shapes, Color? color = null)
    {
        Slot(slot, bone, slot, color);
        builder.Attach(slot, slot, shapes);
        return this;
    }

    /// <summary>Another attachment for a slot in the default skin, in skeleton-space coordinates.</summary>
    public Rig Attach(string slot, string name, Action<AttachmentBuilder> shapes)
    {
        builder.Attach(slot, name, a => Drawn(a, slotBones[slot], shapes));
        return this;
    }

    /// <summary>An attachment of a named skin, in skeleton-space coordinates.</summary>
    public Rig SkinPart(string skin, string slot, string name, Action<AttachmentBuilder> shapes)
    {
        builder.Skin(skin, s => s.Attach(slot, name, a => Drawn(a, slotBones[slot], shapes)));
        return this;
    }

    /// <summary>Makes sure a skin exists even when it adds nothing (it then shows the default attachments).</summary>
    public Rig Skin(string skin)
    {
        builder.Skin(skin, _ => { });
        return this;
    }

    public Rig Animation(string name, float duration, Action<AnimationBuilder> build)
    {
        builder.Animation(name, duration, build);
        return this;
    }

    public SkeletonData Build() => builder.Build();

    private void Drawn(AttachmentBuilder a, string bone, Action<AttachmentBuilder> shapes)
    {
        var (origin, direction) = bones[bone];
        var offset = -Rotate(origin, -direction);
        a.At(offset.X, offset.Y, -direction);
        shapes(a);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * VectorMath.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
