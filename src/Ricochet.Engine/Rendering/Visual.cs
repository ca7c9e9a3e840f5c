using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// A component that draws its object. World visuals are sorted by sorting layer, then order in layer, then
/// creation; interface visuals (under an <see cref="IInterfaceRoot"/>) draw in hierarchy order.
/// Alpha multiplies down the hierarchy through <see cref="CanvasGroupAlpha"/>.
/// </summary>
public abstract class Visual : Component
{
    public int SortingLayer { get; set; }

    public int OrderInLayer { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws with the object's local-to-target map and the tint (already multiplied by inherited alpha).</summary>
    public abstract void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint);

    /// <summary>Product of the alpha of every enabled <see cref="AlphaGroup"/> from this object up to the root.</summary>
    public float CanvasGroupAlpha
    {
        get
        {
            float a = 1f;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var g = t.SceneObject.GetComponent<AlphaGroup>();
                if (g != null && g.Enabled) a *= g.Alpha;
            }
            return a;
        }
    }
}

/// <summary>Fades an object and all its children together (alpha tweens act on this).</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>
/// The root of an interface: its descendants are laid out in a virtual screen (1920 x 1080 pixels, origin at
/// the centre, y up) that the root fits to the window.
/// </summary>
public interface IInterfaceRoot
{
    /// <summary>Maps virtual interface pixels (origin centre, y up) to screen pixels (origin bottom left, y up).</summary>
    Affine2 VirtualToScreen { get; }

    /// <summary>
    /// Where the virtual screen lies on the window (x, y of the bottom left corner, width, height, in screen
    /// pixels); the interface is drawn clipped to it, so nothing of it strays outside.
    /// </summary>
    Vector4 ScreenBox { get; }

    /// <summary>
    /// Roots draw in this order (higher on top). Roots below 0 draw under the camera's top world layers
    /// (<see cref="Camera.OverInterfaceFromLayer"/>), the others over the whole world.
    /// </summary>
    int SortOrder { get; }
}
