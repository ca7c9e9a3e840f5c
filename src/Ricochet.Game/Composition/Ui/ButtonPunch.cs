using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition.Ui;

/// <summary>Makes a button answer the pointer: it swells a little under it and sinks while pressed.</summary>
public sealed class ButtonPunch : Component
{
    private const float HoverScale = 1.06f;
    private const float PressedScale = 0.92f;
    private const float Speed = 18f;

    private UIButton? button;

    protected override void Start() => button = GetComponent<UIButton>();

    protected override void Update()
    {
        if (button == null) return;
        float target = button.State switch
        {
            ButtonState.Hover => HoverScale,
            ButtonState.Pressed => PressedScale,
            _ => 1f,
        };
        var scale = Transform.LocalScale;
        float next = scale.X + (target - scale.X) * Math.Min(1f, Time.UnscaledDeltaTime * Speed);
        var wanted = new Vector3(next, next, 1f);
        // A button at rest is left untouched: a write, even of the same scale, marks its whole subtree moved.
        if (scale != wanted) Transform.LocalScale = wanted;
    }
}
