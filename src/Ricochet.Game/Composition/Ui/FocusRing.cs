using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Sprites;

namespace Ricochet.Game.Composition.Ui;

/// <summary>
/// The key focus made visible: a white ring on a dark band round the focused button of its interface root,
/// pulsing gently to gold, drawn over everything else of that root. It shows only while keys or a gamepad are in use.
/// </summary>
public sealed class FocusRing : UIWidget
{
    private const float Padding = 16f;
    private const float Stroke = 10f;
    private const float PulseSeconds = 0.9f;

    private UIRoot? root;

    /// <summary>Puts a ring under an interface root; it keeps itself the root's last child so it draws on top.</summary>
    public static void AddTo(SceneObject root)
    {
        var ring = new SceneObject("FocusRing");
        ring.Transform.SetParent(root.Transform, false);
        ring.AddComponent<FocusRing>();
    }

    protected override void Start() => root = GetComponentInParent<UIRoot>();

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent != null && parent.GetChild(parent.ChildCount - 1) != Transform) Transform.SetAsLastSibling();
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        if (!UIFocus.Visible || UIFocus.Focused is not { } focused || focused.IsDestroyed) return;
        var element = focused.GetComponent<UIElement>();
        if (element == null || element.Root != root) return;
        // The button's own map: the ring follows its pop, punch and slide.
        var m = focused.Transform.LocalToWorld;
        var size = element.Size + new Vector2(Padding * 2f);
        float radius = Math.Min(size.X, size.Y) * 0.42f;
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * MathF.Tau / PulseSeconds);
        var bright = Color.Lerp(Color.White, Palette.GoldLight, pulse);
        // White on a dark band reads over gold buttons and dark panels alike.
        canvas.OutlineRoundedRect(m, element.LocalCenter, size, radius, Stroke * 2f, Palette.Ink.WithAlpha(0.9f * tint.A));
        canvas.OutlineRoundedRect(m, element.LocalCenter, size, radius, Stroke, bright.WithAlpha(tint.A));
    }
}
