using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

/// <summary>
/// A small figure: root, a body one unit up, an arm along the body's x axis, and a free "aim" bone that no
/// animation keys. Durations are multiples of the 1/60 s frame so frame counts in the tests are exact.
/// </summary>
internal static class TestSkeletons
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);

    public static SkeletonData Figure() => new SkeletonBuilder("figure")
        .Bone("root")
        .Bone("body", "root", y: 1f, length: 0.6f)
        .Bone("arm", "body", x: 0.5f, length: 0.4f)
        .Bone("aim", "root", x: 1f, y: 1f)
        .Slot("torso", "body", attachment: "torso")
        .Slot("hand", "arm", attachment: "fist")
        .Slot("sight", "aim", attachment: "dot")
        .Attach("torso", "torso", a => a.RoundedRect(0.3f, 0f, 0.6f, 0.4f, 0.1f, Paint.Solid(Color.White)))
        .Attach("sight", "dot", a => a.Circle(0f, 0f, 0.05f, Paint.Solid(Color.Black)))
        .Skin("red", s => s.Attach("hand", "fist", a => a.Circle(0.4f, 0f, 0.1f, Paint.Solid(Red))))
        .Skin("green", s => s
            .Attach("hand", "fist", a => a.Rect(0.4f, 0f, 0.2f, 0.2f, Paint.Outlined(Green, Color.Black, 0.02f)))
            .Tint("torso", Green))
        .Animation("wave", 0.5f, a => a
            .Rotate("arm", k => k.At(0f, 0f).At(0.25f, 90f).At(0.5f, 0f))
            .Event(0f, "begin")
            .Event(0.25f, "top"))
        .Animation("step", 0.5f, a => a
            .Translate("body", k => k.At(0f, 0f, 0f, KeyCurve.Stepped).At(0.25f, 1f, 0f)))
        .Animation("slide", 0.5f, a => a
            .Translate("body", k => k.At(0f, 0f, 0f).At(0.5f, 1f, 0f)))
        .Animation("ease", 0.5f, a => a
            .Translate("body", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.5f, 1f, 0f)))
        .Animation("raise", 1f, a => a
            .Rotate("arm", k => k.At(0f, 45f)))
        .Animation("fade", 0.5f, a => a
            .Alpha("torso", k => k.At(0f, 1f).At(0.5f, 0f))
            .Attachment("hand", k => k.At(0.25f, null)))
        .Build();

    /// <summary>A figure on its own object at the given position, woken and posed.</summary>
    public static SkeletonAnimation Spawn(float x = 0f, float y = 0f, string? skin = "red")
    {
        var obj = new SceneObject("figure");
        obj.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        return obj.AddComponent(new SkeletonAnimation(Figure()) { InitialSkinName = skin });
    }
}
