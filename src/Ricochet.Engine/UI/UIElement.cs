using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// The rectangle of an interface object in its own local space (virtual pixels before the object's transform):
/// a size and a pivot, the pivot being the fraction of the size at the object's origin ((0.5, 0.5) centres the
/// rectangle on the origin, (0, 1) hangs it from its top left corner). Hit-testing maps the pointer into local
/// space, so a scaled, rotated or tweened element is hit where it is drawn.
/// </summary>
public sealed class UIElement : Component
{
    /// <summary>Below this determinant the element is collapsed (a dialog at scale zero) and cannot be hit.</summary>
    private const float CollapsedDeterminant = 1e-9f;

    private float width = 100f;
    private float height = 100f;

    public float Width
    {
        get => width;
        set => width = SafeLength(value);
    }

    public float Height
    {
        get => height;
        set => height = SafeLength(value);
    }

    public Vector2 Size
    {
        get => new(width, height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the pointer can land on this element: only raycast targets become "the object under the pointer".</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Bottom left corner of the rectangle in local space.</summary>
    public Vector2 LocalMin => new(-Pivot.X * width, -Pivot.Y * height);

    public Vector2 LocalMax => LocalMin + Size;

    public Vector2 LocalCenter => LocalMin + Size * 0.5f;

    private UIRoot? root;
    private int rootVersion = -1;

    /// <summary>The interface root above this element, or null when it is not part of an interface.</summary>
    public UIRoot? Root
    {
        get
        {
            // The key focus asks every button for its root every frame; only a move or a component made or
            // destroyed somewhere (the registry's activity version) can change it.
            int version = SceneObject.Context.Objects.ActivityVersion;
            if (version != rootVersion)
            {
                root = GetComponentInParent<UIRoot>();
                rootVersion = version;
            }
            return root;
        }
    }

    public bool ContainsLocalPoint(Vector2 local)
    {
        var min = LocalMin;
        var max = LocalMax;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) falls inside the element as drawn under <paramref name="root"/>.</summary>
    public bool ContainsScreenPoint(UIRoot root, Vector2 screen)
    {
        var toScreen = root.VirtualToScreen.Compose(Transform.LocalToWorld);
        if (MathF.Abs(toScreen.Determinant) < CollapsedDeterminant) return false;
        return ContainsLocalPoint(toScreen.Inverse().Apply(screen));
    }

    private static float SafeLength(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;
}
