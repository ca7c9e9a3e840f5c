using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// A drawn interface component. Its rectangle is the <see cref="UIElement"/> of its object (added when first
/// needed); its colour is <see cref="Visual.Tint"/>. Under a <see cref="UIButton"/> it takes the button's
/// hover, pressed and disabled looks without its own colour being changed.
/// </summary>
public abstract class UIWidget : Visual
{
    private UIElement? element;

    public UIElement Element
    {
        get
        {
            if (element == null || element.IsDestroyed)
                element = GetComponent<UIElement>() ?? SceneObject.AddComponent<UIElement>();
            return element;
        }
    }

    /// <summary>Makes sure the element exists before drawing starts, so drawing never adds components.</summary>
    protected internal override void Awake() => _ = Element;

    public float Width { get => Element.Width; set => Element.Width = value; }

    public float Height { get => Element.Height; set => Element.Height = value; }

    public Vector2 Size { get => Element.Size; set => Element.Size = value; }

    /// <summary>The tint handed to Draw, times the look of the nearest button above (or on) this object.</summary>
    protected Color WithButtonLook(Color tint)
    {
        var button = GetComponentInParent<UIButton>();
        return button == null ? tint : tint * button.LookTint;
    }
}
