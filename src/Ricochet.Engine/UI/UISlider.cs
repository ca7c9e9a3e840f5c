using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// A horizontal slider over its object's element: a press on the track jumps the value to the pointer and a drag
/// follows it; <see cref="OnChanged"/> runs at every change and <see cref="OnCommitted"/> once the pointer lets go
/// (or after a step), so a caller can apply a value live and store it only when the player has settled on it.
/// The knob and the fill, when given, follow the value. A zero-delay click still lands: the press and the
/// release are separate frames, each at its own position.
/// </summary>
public sealed class UISlider : Component
{
    private float value;

    /// <summary>Handlers called whenever the value changes.</summary>
    public UICallbackList OnChanged { get; } = new();

    /// <summary>Handlers called when a drag ends or a step is taken: the value the player chose.</summary>
    public UICallbackList OnCommitted { get; } = new();

    /// <summary>Virtual pixels at each end of the element that the knob's centre never enters.</summary>
    public float Inset { get; set; }

    /// <summary>The share of the range one <see cref="StepBy"/> moves.</summary>
    public float Step { get; set; } = 0.1f;

    public Transform? Knob { get; set; }

    /// <summary>A widget that grows from the track's left end to the knob; its pivot should be at its left edge.</summary>
    public UIWidget? Fill { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>In [0, 1]; setting it moves the knob and fill but calls no handler.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Place();
        }
    }

    /// <summary>Moves by whole steps, landing on the step grid (for keys, gamepads and the -/+ buttons).</summary>
    public void StepBy(int steps)
    {
        float step = Step > 0f ? Step : 0.1f;
        Change(MathF.Round(value / step + steps) * step);
        OnCommitted.Invoke();
    }

    protected internal override void Awake()
    {
        var element = GetComponent<UIElement>() ?? SceneObject.AddComponent<UIElement>();
        element.RaycastTarget = true;
    }

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        var router = UIPointer.RouterOf(SceneObject.Context);
        router.Route();
        var input = SceneObject.Context.Input;
        if (!IsDragging && input.PointerDown && router.Pressed == SceneObject) IsDragging = true;
        if (!IsDragging) return;
        if (input.PointerHeld || input.PointerUp) Follow(input.PointerPosition);
        if (input.PointerHeld) return;
        IsDragging = false;
        OnCommitted.Invoke();
    }

    /// <summary>A slider hidden mid-drag keeps the value reached and lets the caller store it.</summary>
    protected internal override void OnDisable()
    {
        if (!IsDragging) return;
        IsDragging = false;
        OnCommitted.Invoke();
    }

    private void Follow(Vector2 screen)
    {
        var element = GetComponent<UIElement>();
        var root = element?.Root;
        if (element == null || root == null) return;
        var toScreen = root.VirtualToScreen.Compose(Transform.LocalToWorld);
        if (MathF.Abs(toScreen.Determinant) < 1e-9f) return;
        var local = toScreen.Inverse().Apply(screen);
        float span = element.Width - 2f * Inset;
        if (span <= 0f) return;
        Change((local.X - element.LocalMin.X - Inset) / span);
    }

    private void Change(float wanted)
    {
        float before = value;
        Value = wanted;
        if (value != before) OnChanged.Invoke();
    }

    private void Place()
    {
        var element = GetComponent<UIElement>();
        if (element == null) return;
        float left = element.LocalMin.X + Inset;
        float x = left + (element.Width - 2f * Inset) * value;
        if (Knob != null) Knob.LocalPosition = new Vector3(x, Knob.LocalPosition.Y, Knob.LocalPosition.Z);
        if (Fill != null)
        {
            Fill.Transform.LocalPosition = new Vector3(left, Fill.Transform.LocalPosition.Y, Fill.Transform.LocalPosition.Z);
            Fill.Width = x - left;
        }
    }
}
