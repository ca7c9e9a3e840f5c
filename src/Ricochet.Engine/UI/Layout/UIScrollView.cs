using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>The directions a scroll view can be dragged in.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>
/// Content that the player drags: the object itself moves with the pointer, its children with it, and
/// <see cref="ViewCenter"/> stays where the view's centre is (the object's local position when it woke).
/// Glides run on unscaled time so paging works on frozen screens. A <see cref="UICenterOnChild"/> on the same
/// object snaps to a child when a drag ends.
/// </summary>
public sealed class UIScrollView : Component
{
    /// <summary>Closer than this (in the parent's units) a glide ends on its target.</summary>
    private const float ArriveDistance = 0.5f;

    private Vector2? viewCenter;
    private Vector2 grabLocal;
    private Vector2 grabPosition;
    private Vector2? glideTarget;
    private float glideStrength;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    /// <summary>Where, in the parent's space, the view's centre is: a child is centred when it sits there.</summary>
    public Vector2 ViewCenter
    {
        get => viewCenter ??= Transform.LocalPosition.XY();
        set => viewCenter = value;
    }

    public bool IsDragging { get; private set; }

    /// <summary>True while gliding towards a target.</summary>
    public bool IsMoving => glideTarget != null;

    /// <summary>How far the current (or last) drag has moved the content, in the parent's space.</summary>
    public Vector2 DragDelta { get; private set; }

    public event Action? DragStarted;

    public event Action? DragFinished;

    /// <summary>Raised when a glide arrives.</summary>
    public event Action? MoveFinished;

    /// <summary>Glides to a local position: each second closes all but e^-strength of the gap.</summary>
    public void MoveTo(Vector2 localPosition, float strength)
    {
        glideTarget = localPosition;
        glideStrength = Math.Max(0.01f, strength);
    }

    /// <summary>Puts the content at a local position at once.</summary>
    public void JumpTo(Vector2 localPosition)
    {
        glideTarget = null;
        SetPosition(localPosition);
        MoveFinished?.Invoke();
    }

    protected internal override void Awake() => viewCenter ??= Transform.LocalPosition.XY();

    protected internal override void Animate()
    {
        if (glideTarget is not { } target || IsDragging) return;
        float dt = SceneObject.Context.Time.UnscaledDeltaTime;
        var position = Transform.LocalPosition.XY();
        var next = Vector2.Lerp(position, target, 1f - MathF.Exp(-glideStrength * dt));
        if (Vector2.Distance(next, target) < ArriveDistance)
        {
            glideTarget = null;
            SetPosition(target);
            MoveFinished?.Invoke();
            return;
        }
        SetPosition(next);
    }

    internal void BeginDrag(Vector2 screen)
    {
        IsDragging = true;
        glideTarget = null;
        grabLocal = ScreenToParent(screen);
        grabPosition = Transform.LocalPosition.XY();
        DragDelta = Vector2.Zero;
        DragStarted?.Invoke();
    }

    internal void DragTo(Vector2 screen)
    {
        if (!IsDragging) return;
        var delta = ScreenToParent(screen) - grabLocal;
        DragDelta = Movement switch
        {
            ScrollMovement.Horizontal => new Vector2(delta.X, 0f),
            ScrollMovement.Vertical => new Vector2(0f, delta.Y),
            _ => delta,
        };
        SetPosition(grabPosition + DragDelta);
    }

    internal void EndDrag()
    {
        if (!IsDragging) return;
        IsDragging = false;
        DragFinished?.Invoke();
    }

    private void SetPosition(Vector2 local) => Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);

    private Vector2 ScreenToParent(Vector2 screen)
    {
        var root = GetComponentInParent<UIRoot>();
        var map = root?.VirtualToScreen ?? Affine2.Identity;
        if (Transform.Parent != null) map = map.Compose(Transform.Parent.LocalToWorld);
        return map.Inverse().Apply(screen);
    }
}
