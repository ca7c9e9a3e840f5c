using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// Turns one engine's pointer input into interface events, once per frame: hover, press, drags of scroll views,
/// and the click on release over the object that was pressed.
/// </summary>
internal sealed class UIPointerRouter(EngineContext context)
{
    /// <summary>Virtual pixels the held pointer must travel before a press inside a scroll view becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private long routedFrame = -1;
    private Vector2 pressScreen;

    public SceneObject? Hovered { get; private set; }
    public SceneObject? Pressed { get; private set; }
    public UIScrollView? Dragging { get; private set; }

    /// <summary>The interface roots of the last hit test, kept so hit tests allocate nothing.</summary>
    public List<UIRoot> Roots { get; } = new();

    public void Route()
    {
        long frame = context.Time.FrameCount;
        if (frame == routedFrame) return;
        routedFrame = frame;

        var input = context.Input;
        var screen = input.PointerPosition;
        Hovered = UIPointer.ObjectAt(context, screen);

        if (input.PointerDown)
        {
            Pressed = Hovered;
            pressScreen = screen;
            Dragging = null;
        }
        if (input.PointerHeld || input.PointerUp) FollowDrag(screen);
        if (input.PointerUp) Release();
    }

    private void FollowDrag(Vector2 screen)
    {
        if (Dragging == null && Pressed != null && !Pressed.IsDestroyed)
        {
            var scroll = Pressed.GetComponentInParent<UIScrollView>();
            if (scroll != null && scroll.IsActiveAndEnabled && TravelledFarEnough(scroll, screen))
            {
                Dragging = scroll;
                scroll.BeginDrag(pressScreen);
            }
        }
        if (Dragging != null && Dragging.IsActiveAndEnabled) Dragging.DragTo(screen);
    }

    private bool TravelledFarEnough(UIScrollView scroll, Vector2 screen)
    {
        var root = scroll.GetComponentInParent<UIRoot>();
        float scale = root?.Scale ?? 1f;
        return scale > 0f && Vector2.Distance(screen, pressScreen) / scale > DragThreshold;
    }

    private void Release()
    {
        var pressed = Pressed;
        var dragged = Dragging;
        Pressed = null;
        Dragging = null;
        if (dragged != null)
        {
            if (dragged.IsActiveAndEnabled) dragged.EndDrag();
            return;
        }
        if (pressed != null && pressed == Hovered) SendClick(pressed);
    }

    /// <summary>The click of a finger lifted over <paramref name="target"/>, also sent by the focus's Enter.</summary>
    internal static void SendClick(SceneObject target)
    {
        var components = target.Components.ToArray();
        foreach (var c in components)
            if (c is UIButton { IsClickable: false }) return;
        foreach (var c in components)
            if (c is IClickHandler handler && c.IsActiveAndEnabled) handler.OnClick();
    }
}
