using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// Pages a <see cref="UIScrollView"/> on the same object: <see cref="CenterOn"/> glides a child to the view's
/// centre, and a drag that ends snaps to the child nearest the centre (or, past <see cref="NextPageThreshold"/>,
/// to the neighbour in the direction of the drag). Every centring reports its child at once through
/// <see cref="CenteredObject"/> and <see cref="Centered"/>; <see cref="Finished"/> follows when the glide arrives.
/// </summary>
public sealed class UICenterOnChild : Component
{
    private UIScrollView? subscribed;

    /// <summary>How fast the glide closes in (see <see cref="UIScrollView.MoveTo"/>).</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>A drag longer than this (virtual pixels) turns the page even when the nearest child is still the centred one; 0 turns it off.</summary>
    public float NextPageThreshold { get; set; }

    public SceneObject? CenteredObject { get; private set; }

    /// <summary>Raised with the child a centring goes to, as the centring starts.</summary>
    public event Action<SceneObject>? Centered;

    public event Action? Finished;

    public UIScrollView ScrollView => GetComponent<UIScrollView>()
        ?? throw new InvalidOperationException($"'{Name}' needs a UIScrollView beside its UICenterOnChild.");

    /// <summary>Centres <paramref name="child"/> (a child or deeper descendant of this object); <paramref name="instant"/> skips the glide.</summary>
    public void CenterOn(Transform child, bool instant = false)
    {
        var scroll = ScrollView;
        var inOwnSpace = Transform.InverseTransformPoint(child.Position.XY());
        var target = scroll.ViewCenter - Transform.LocalMatrix.ApplyVector(inOwnSpace);
        var current = Transform.LocalPosition.XY();
        target = scroll.Movement switch
        {
            ScrollMovement.Horizontal => new Vector2(target.X, current.Y),
            ScrollMovement.Vertical => new Vector2(current.X, target.Y),
            _ => target,
        };
        CenteredObject = child.SceneObject;
        Centered?.Invoke(child.SceneObject);
        if (instant) scroll.JumpTo(target);
        else scroll.MoveTo(target, SpringStrength);
    }

    /// <summary>Centres the child nearest the view's centre, turning the page on a long drag.</summary>
    public void Recenter()
    {
        var children = new List<Transform>();
        foreach (var c in Transform.Children)
            if (c.SceneObject.ActiveInHierarchy && !c.SceneObject.IsDestroyPending) children.Add(c);
        if (children.Count == 0) return;

        var scroll = ScrollView;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < children.Count; i++)
        {
            float d = DistanceFromCenter(scroll, children[i]);
            if (d < best) { best = d; nearest = i; }
        }
        if (NextPageThreshold > 0f && children[nearest].SceneObject == CenteredObject)
            nearest = Math.Clamp(nearest + PageStep(scroll), 0, children.Count - 1);
        CenterOn(children[nearest]);
    }

    protected internal override void OnEnable()
    {
        subscribed = GetComponent<UIScrollView>();
        if (subscribed == null) return;
        subscribed.DragFinished += Recenter;
        subscribed.MoveFinished += RaiseFinished;
    }

    protected internal override void OnDisable()
    {
        if (subscribed == null) return;
        subscribed.DragFinished -= Recenter;
        subscribed.MoveFinished -= RaiseFinished;
        subscribed = null;
    }

    private void RaiseFinished() => Finished?.Invoke();

    private float DistanceFromCenter(UIScrollView scroll, Transform child)
    {
        var inParent = Transform.LocalMatrix.Apply(Transform.InverseTransformPoint(child.Position.XY()));
        var gap = inParent - scroll.ViewCenter;
        return scroll.Movement switch
        {
            ScrollMovement.Horizontal => MathF.Abs(gap.X),
            ScrollMovement.Vertical => MathF.Abs(gap.Y),
            _ => gap.Length(),
        };
    }

    /// <summary>Dragging the content left (or up) brings on the next child, right (or down) the previous one.</summary>
    private int PageStep(UIScrollView scroll)
    {
        var drag = scroll.DragDelta;
        return scroll.Movement switch
        {
            ScrollMovement.Horizontal when MathF.Abs(drag.X) > NextPageThreshold => drag.X < 0 ? 1 : -1,
            ScrollMovement.Vertical when MathF.Abs(drag.Y) > NextPageThreshold => drag.Y > 0 ? 1 : -1,
            _ => 0,
        };
    }
}
