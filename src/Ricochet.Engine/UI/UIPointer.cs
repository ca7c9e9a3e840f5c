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
        // Asked every frame: the list is the router's own, refilled rather than made anew.
        var ordered = RouterOf(context).Roots;
        SortedRoots(context, ordered);
        var hit = HitAmong(ordered, screen);
        // Holding on to the roots would keep a scene that ends before the next hit test.
        ordered.Clear();
        return hit;
    }

    /// <summary>The interface roots in drawing order, for several hit tests in one frame.</summary>
    internal static void SortedRoots(EngineContext context, List<UIRoot> into)
    {
        context.Objects.FindInterfaceRoots(into);
        SortStably(into);
    }

    /// <summary>The object under a screen point among roots already in drawing order.</summary>
    internal static SceneObject? HitAmong(List<UIRoot> ordered, Vector2 screen)
    {
        SceneObject? hit = null;
        for (int i = ordered.Count - 1; i >= 0 && hit == null; i--) hit = HitInTree(ordered[i], ordered[i].Transform, screen);
        return hit;
    }

    /// <summary>By sort order, roots of equal order keeping creation order, so the last drawn is tested first; there are only a few.</summary>
    private static void SortStably(List<UIRoot> roots)
    {
        for (int i = 1; i < roots.Count; i++)
        {
            var root = roots[i];
            int j = i - 1;
            for (; j >= 0 && roots[j].SortOrder > root.SortOrder; j--) roots[j + 1] = roots[j];
            roots[j + 1] = root;
        }
    }

    private static SceneObject? HitInTree(UIRoot root, Transform node, Vector2 screen) =>
        node.SceneObject.ActiveInHierarchy ? HitUnderActive(root, node, screen) : null;

    /// <summary>
    /// <see cref="HitInTree"/> for a node known to be active in the hierarchy: below an active parent a child is
    /// active exactly when it is active itself and not destroyed, so no walk back up the tree is needed.
    /// </summary>
    private static SceneObject? HitUnderActive(UIRoot root, Transform node, Vector2 screen)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed) continue;
            var hit = HitUnderActive(root, child, screen);
            if (hit != null) return hit;
        }
        var obj = node.SceneObject;
        var element = obj.GetComponent<UIElement>();
        return element != null && element.RaycastTarget && element.Enabled && element.ContainsScreenPoint(root, screen) ? obj : null;
    }
}
