/*
 * Builds a simpler "hostage" skeleton straight on SkeletonBuilder, with the same four animation
 * names as HostageLooks. Bone positions here are relative to the parent and shapes are drawn
 * around their own bone, so moving a bone moves its drawing too. The rope's slot sits on the body
 * bone and follows its sway.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>A captive villager tied with rope, about 1.4 units tall and standing on its origin.</summary>
public static class HostageSkeleton
{
    /// <summary>
    /// A single outline colour, unlike the Ink.Line and Ink.Detail set used in HostageLooks.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color Robe = Color.FromHex("#4D8FD6");
    private static readonly Color Face = Color.FromHex("#F1C9A0");
    private static readonly Color Rope = Color.FromHex("#C7A066");

    /// <summary>
    /// The body is 0.9 tall around a bone 0.45 up, so its lower edge rests at y = 0; change both
    /// together. In "win" the rope is gone by 0.2, and body and head need matching alpha keys
    /// because each slot fades separately.
    /// </summary>
    public static SkeletonData Build() => new SkeletonBuilder("hostage")
        .Bone("root")
        .Bone("body", "root", y: 0.45f)
        .Bone("head", "body", y: 0.55f)
        .Slot("body", "body", "body")
        .Slot("rope", "body", "rope")
        .Slot("head", "head", "head")
        .Attach("body", "body", a => a.RoundedRect(0f, 0f, 0.6f, 0.9f, 0.22f, Paint.Outlined(Robe, Ink, 0.04f)))
        .Attach("rope", "rope", a => a
            .Rect(0f, 0.12f, 0.66f, 0.08f, Paint.Outlined(Rope, Ink, 0.02f))
            .Rect(0f, -0.12f, 0.66f, 0.08f, Paint.Outlined(Rope, Ink, 0.02f)))
        .Attach("head", "head", a => a
            .Circle(0f, 0f, 0.26f, Paint.Outlined(Face, Ink, 0.04f))
            .Circle(-0.09f, 0.03f, 0.03f, Paint.Solid(Ink))
            .Circle(0.09f, 0.03f, 0.03f, Paint.Solid(Ink))
            .Line(0.03f, Ink, (-0.07f, -0.1f), (0.07f, -0.1f)))
        .Animation("idle", 1.6f, a => a
            .Rotate("body", k => k.At(0f, -3f).At(0.8f, 3f).At(1.6f, -3f)))
        .Animation("idle2", 1f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.15f, 0f, 0.15f).At(0.3f, 0f, 0f).At(0.45f, 0f, 0.15f).At(0.6f, 0f, 0f)))
        .Animation("win", 0.9f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.35f, 0f, 0.6f).At(0.7f, 0f, 0f))
            .Alpha("rope", k => k.At(0f, 1f).At(0.2f, 0f))
            .Alpha("body", k => k.At(0.6f, 1f).At(0.9f, 0f))
            .Alpha("head", k => k.At(0.6f, 1f).At(0.9f, 0f)))
        .Animation("lose", 0.6f, a => a
            .Rotate("head", k => k.At(0f, 0f).At(0.6f, -25f))
            .Translate("body", k => k.At(0f, 0f, 0f).At(0.6f, 0f, -0.07f)))
        .Build();
}
