using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>One engine's focus: which buttons can take it this frame, which has it, and the keys that move and press it.</summary>
internal sealed class UIFocusNavigator(EngineContext context)
{
    /// <summary>How far the stick must be pushed to step once; it must come back under the lower mark to step again.</summary>
    private const float StickStep = 0.6f, StickRest = 0.3f;

    /// <summary>Going sideways counts a button off the line this much more than one along it.</summary>
    private const float OffLineWeight = 2.5f;

    /// <summary>Buttons focused before, the latest last, to come back to when a dialog over them closes.</summary>
    private const int Remembered = 8;

    private readonly List<UIButton> buttons = new();
    /// <summary>The registry's buttons version <see cref="buttons"/> was gathered at.</summary>
    private int buttonsAt = -1;
    private readonly List<UIRoot> roots = new();
    private readonly List<Target> targets = new();
    private readonly List<SceneObject> history = new();
    private long steppedFrame = -1;
    private SceneObject? current;
    private Vector2 lastPlace;
    private bool stickHeld;
    private bool shownBefore;
    private SceneObject? requested;

    private readonly record struct Target(SceneObject Obj, UIButton Button, Vector2 Centre);

    public SceneObject? Current
    {
        get
        {
            Step();
            return current;
        }
    }

    public bool Visible
    {
        get
        {
            Step();
            return current != null && context.Input.LastDevice != InputDevice.Pointer;
        }
    }

    /// <summary>How long a request waits for its button to come into reach (a page gliding in).</summary>
    private const int RequestFrames = 120;

    private int requestFrames;

    public void Request(SceneObject button)
    {
        requested = button;
        requestFrames = RequestFrames;
    }

    /// <summary>Once per frame, whoever asks first: the interface roots' update, or a screen reading the focus.</summary>
    public void Step()
    {
        long frame = context.Time.FrameCount;
        if (frame == steppedFrame) return;
        steppedFrame = frame;
        // A screen that has gone must not be kept alive by the focus.
        history.RemoveAll(static o => o.IsDestroyed);
        if (current is { IsDestroyed: true }) current = null;
        if (requested is { IsDestroyed: true }) requested = null;
        bool wasShown = shownBefore;
        shownBefore = false;
        var input = context.Input;
        if (input.Stick.Length() < StickRest) stickHeld = false;
        // Most frames nothing is pressed and the focus stays where it can be: one hit test, not one per button.
        if (requested == null && !Asked(input) && current != null && Reachable(current, out var place))
        {
            lastPlace = place;
            shownBefore = input.LastDevice != InputDevice.Pointer;
            return;
        }
        CollectTargets();
        Settle();
        if (current == null || input.LastDevice == InputDevice.Pointer) return;
        shownBefore = true;
        var move = Direction(input);
        if (move.Y == 0f && PagesSideways()) move = Vector2.Zero;
        // The first move after the pointer only shows where the focus is.
        if (wasShown)
        {
            if (input.GetKeyDown(Key.Tab)) MoveInReadingOrder(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
            else if (move != Vector2.Zero) MoveToward(move);
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) Press();
    }

    private static bool Asked(InputState input) =>
        input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Left) ||
        input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.Stick != Vector2.Zero;

    private void CollectTargets()
    {
        targets.Clear();
        // Which buttons are active changes only with the registry's buttons version, so a frame in which no button
        // was made, destroyed or switched and no object switched, moved or destroyed keeps the last list instead of
        // asking every button of the scene again. A scene that ends destroys its objects, bumping the version, so
        // its buttons are let go the next time the list is gathered.
        int version = context.Objects.ButtonsVersion;
        if (version != buttonsAt)
        {
            context.Objects.FindButtons(buttons);
            buttonsAt = version;
        }
        UIPointer.SortedRoots(context, roots);
        foreach (var button in buttons)
        {
            if (Reachable(button, out var centre)) targets.Add(new Target(button.SceneObject, button, centre));
        }
        roots.Clear();
    }

    private bool Reachable(SceneObject obj, out Vector2 centre)
    {
        centre = default;
        var button = obj.GetComponent<UIButton>();
        if (button == null) return false;
        UIPointer.SortedRoots(context, roots);
        bool reachable = Reachable(button, out centre);
        roots.Clear();
        return reachable;
    }

    /// <summary>Clickable, focusable, its middle on the screen and under nothing else (the roots are sorted first).</summary>
    private bool Reachable(UIButton button, out Vector2 centre)
    {
        centre = default;
        if (!button.IsClickable || !button.Focusable || button.IsDestroyed) return false;
        var obj = button.SceneObject;
        if (!obj.ActiveInHierarchy) return false;
        var element = obj.GetComponent<UIElement>();
        var root = element?.Root;
        if (element == null || root == null || !root.TakesFocus) return false;
        centre = root.VirtualToScreen.Compose(obj.Transform.LocalToWorld).Apply(element.LocalCenter);
        var screen = context.Screen;
        if (centre.X < 0 || centre.Y < 0 || centre.X > screen.Width || centre.Y > screen.Height) return false;
        return Touches(UIPointer.HitAmong(roots, centre), obj);
    }

    private static bool Touches(SceneObject? hit, SceneObject button)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.SceneObject == button) return true;
        return false;
    }

    /// <summary>
    /// Keeps the focus on a button that can take it: the one asked for, the one it had, one it had before (the
    /// screen's button under a dialog that has closed); when the one it had has gone (hidden, or scrolled off the
    /// screen) the nearest to where it was; else the new set's chosen first button, else its first in reading order.
    /// </summary>
    private void Settle()
    {
        if (requested != null && IndexOf(requested) >= 0)
        {
            SetCurrent(requested);
            requested = null;
        }
        if (requested != null && --requestFrames <= 0) requested = null;
        if (current != null && IndexOf(current) >= 0)
        {
            lastPlace = targets[IndexOf(current)].Centre;
            return;
        }
        if (targets.Count == 0)
        {
            // Remembered, to come back to once whatever covers it (a dialog still popping in) has gone.
            Remember(current);
            current = null;
            return;
        }
        for (int i = history.Count - 1; i >= 0; i--)
        {
            if (IndexOf(history[i]) < 0) continue;
            SetCurrent(history[i]);
            return;
        }
        if (current != null && Gone(current))
        {
            SetCurrent(Nearest(lastPlace));
            return;
        }
        // A new set (a dialog, a screen) starts at its chosen first button, else at its first in reading order.
        foreach (var t in targets)
            if (t.Button.FocusFirst)
            {
                SetCurrent(t.Obj);
                return;
            }
        SetCurrent(ReadingOrder()[0].Obj);
    }

    /// <summary>Hidden or off the screen, rather than covered or disabled where it stands.</summary>
    private bool Gone(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return true;
        var element = obj.GetComponent<UIElement>();
        var root = element?.Root;
        if (element == null || root == null) return true;
        var centre = root.VirtualToScreen.Compose(obj.Transform.LocalToWorld).Apply(element.LocalCenter);
        var screen = context.Screen;
        return centre.X < 0 || centre.Y < 0 || centre.X > screen.Width || centre.Y > screen.Height;
    }

    private SceneObject Nearest(Vector2 place)
    {
        var best = targets[0];
        foreach (var t in targets)
            if (Vector2.DistanceSquared(t.Centre, place) < Vector2.DistanceSquared(best.Centre, place)) best = t;
        return best.Obj;
    }

    private int IndexOf(SceneObject obj)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Obj == obj) return i;
        return -1;
    }

    private void SetCurrent(SceneObject obj)
    {
        if (current != obj) Remember(current);
        history.Remove(obj);
        current = obj;
        int i = IndexOf(obj);
        if (i >= 0) lastPlace = targets[i].Centre;
    }

    private void Remember(SceneObject? obj)
    {
        if (obj == null) return;
        history.Remove(obj);
        history.Add(obj);
        if (history.Count > Remembered) history.RemoveAt(0);
    }

    /// <summary>The arrows, the pad and the stick as one step direction this frame (y up), or zero.</summary>
    private Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Left)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right)) return Vector2.UnitX;
        if (input.GetKeyDown(Key.Up)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Down)) return -Vector2.UnitY;
        var stick = input.Stick;
        float push = stick.Length();
        if (stickHeld)
        {
            if (push < StickRest) stickHeld = false;
            return Vector2.Zero;
        }
        if (push < StickStep) return Vector2.Zero;
        stickHeld = true;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    private bool PagesSideways()
    {
        var root = current?.GetComponentInParent<UIRoot>();
        return root != null && root.PagesSideways;
    }

    private void MoveToward(Vector2 direction)
    {
        var from = lastPlace;
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t.Obj == current) continue;
            var d = t.Centre - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float off = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Only buttons within 60 degrees either side of the way pressed.
            if (off > along * 1.8f) continue;
            float score = along + off * OffLineWeight;
            if (score < bestScore)
            {
                bestScore = score;
                best = t.Obj;
            }
        }
        if (best != null) SetCurrent(best);
    }

    private void MoveInReadingOrder(int step)
    {
        var ordered = ReadingOrder();
        int at = 0;
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i].Obj == current) at = i;
        SetCurrent(ordered[(at + step + ordered.Count) % ordered.Count].Obj);
    }

    /// <summary>Top to bottom, then left to right; a button whose middle is within a row's height of a row's first joins that row.</summary>
    private List<Target> ReadingOrder()
    {
        var byHeight = new List<Target>(targets);
        byHeight.Sort(static (a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        float rowHeight = context.Screen.Height * 0.05f;
        var rows = new List<(int Row, Target Target)>(byHeight.Count);
        int row = 0;
        float rowTop = byHeight.Count > 0 ? byHeight[0].Centre.Y : 0f;
        foreach (var t in byHeight)
        {
            if (rowTop - t.Centre.Y > rowHeight)
            {
                row++;
                rowTop = t.Centre.Y;
            }
            rows.Add((row, t));
        }
        rows.Sort(static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Target.Centre.X.CompareTo(b.Target.Centre.X));
        return rows.ConvertAll(static r => r.Target);
    }

    private void Press()
    {
        int i = current == null ? -1 : IndexOf(current);
        if (i < 0) return;
        UIPointerRouter.SendClick(targets[i].Obj);
    }
}
