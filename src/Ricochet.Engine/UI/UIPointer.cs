using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ricochet.Engine.UI;

/// <summary>
/// The pointer as the interface sees it: which interface object is under it, which one it went down on, and
/// whether it is dragging a scroll view. "Under the pointer" means the topmost (last drawn) active element that
/// is a raycast target and contains the pointer: roots in <see cref="UIRoot.SortOrder"/> (then creation) order,
/// each root's tree in hierarchy order, children over their parent, later siblings over earlier ones.
/// </summary>
public static class UIPointer
{
    private static readonly ConditionalWeakTable<EngineContext, UIPointerRouter> Routers = new();

    /// <summary>The object found under the pointer when this frame's input was routed (null before any root has run).</summary>
    public static SceneObject? HoveredObject => RouterOf(EngineContext.Current).Hovered;

    /// <summary>The object the held pointer went down on, until it is released.</summary>
    public static SceneObject? PressedObject => RouterOf(EngineContext.Current).Pressed;

    /// <summary>True while the held pointer drags a scroll view (its release will not click).</summary>
    public static bool IsDragging => RouterOf(EngineContext.Current).Dragging != null;

    /// <summary>The interface object under the pointer right now.</summary>
    public static SceneObject? ObjectUnderPointer()
    {
        var context = EngineContext.Current;
        return ObjectAt(context, context.Input.PointerPosition);
    }

    /// <summary>The interface object at a screen point (pixels, origin bottom left).</summary>
    public static SceneObject? ObjectAt(Vector2 screen) => ObjectAt(EngineContext.Current, screen);

    internal static UIPointerRouter RouterOf(EngineContext context) => Routers.GetValue(context, static c => new UIPointerRouter(c));

    internal static SceneObject? ObjectAt(EngineContext context, Vector2 screen)
    {
        var roots = context.Objects.FindComponents<UIRoot>();
        // Stable, so roots of equal order keep creation order; the last drawn is tested first.
        var ordered = roots.OrderBy(r => r.SortOrder).ToList();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(ordered[i], ordered[i].Transform, screen);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? HitInTree(UIRoot root, Transform node, Vector2 screen)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitInTree(root, node.GetChild(i), screen);
            if (hit != null) return hit;
        }
        var element = obj.GetComponent<UIElement>();
        return element != null && element.RaycastTarget && element.IsActiveAndEnabled && element.ContainsScreenPoint(root, screen) ? obj : null;
    }
}
