using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

/// <summary>
/// A tutorial's pointing arrow. It follows a point of the interface that may move (a button of the weapon bar,
/// the throwing spot seen through the camera) and moves on unscaled time, so it still moves while the level is
/// frozen: to and fro to say "tap here", or along a stroke, over and over, to say "drag like this".
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>The point to show, in interface pixels; null hides the arrow.</summary>
    public Func<Vector2?>? target;

    /// <summary>Where the arrow's middle sits from the target at rest.</summary>
    public Vector2 offset;

    /// <summary>How far the arrow travels in one period.</summary>
    public Vector2 travel;

    public float period = 1f;

    /// <summary>Along the travel and back to its start at once (a drag), rather than to and fro (a tap).</summary>
    public bool stroke;

    /// <summary>Shown only while the pointer is in use: a drag means nothing to the keys or a gamepad.</summary>
    public bool pointerOnly;

    private UISprite? picture;

    protected override void Start() => picture = GetComponent<UISprite>();

    protected override void Update()
    {
        var point = pointerOnly && Input.LastDevice != InputDevice.Pointer ? null : target?.Invoke();
        if (picture != null) picture.Enabled = point != null;
        if (point == null) return;
        float phase = Time.UnscaledTime / period % 1f;
        float along = stroke ? phase : 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        Transform.Position = new Vector3(point.Value + offset + travel * along, 0f);
    }
}
