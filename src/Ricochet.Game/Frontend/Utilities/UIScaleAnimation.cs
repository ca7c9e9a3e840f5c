using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>
/// Pops a dialog in: every time the object becomes active its target starts at scale zero and, after a short
/// delay, grows past full size and settles. Hiding resets the target to scale zero. The target is usually the
/// object itself; a dialog whose dimmed backdrop must not grow names its panel instead, and then
/// <see cref="open"/> and <see cref="close"/> show and hide the whole dialog around it.
/// </summary>
public sealed class UIScaleAnimation : Component
{
    /// <summary>Overshoots to 1.2 at 70 % of the way, peaks near 1.22, settles at 1.</summary>
    public static readonly AnimationCurve PopCurve = new(
        new Keyframe(0f, 0f, 0f, 1f),
        new Keyframe(0.7f, 1.2f, 1f, 1f),
        new Keyframe(1f, 1f, 1f, 0f));

    public SceneObject? targetObject;
    public float duration = 0.3f;
    public float startDelay = 0.2f;
    public Vector3 scaleTo = Vector3.One;
    public AnimationCurve animationCurve = PopCurve;

    private SceneObject Target => targetObject ?? SceneObject;

    public void open()
    {
        SceneObject.SetActive(true);
        init();
    }

    public void close()
    {
        setDisable();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable() => init();

    protected override void OnDisable() => setDisable();

    private void init()
    {
        var target = Target;
        target.Transform.LocalScale = Vector3.Zero;
        var tween = TweenScale.Begin(target, duration, scaleTo);
        tween.Duration = duration;
        tween.Delay = startDelay;
        tween.Curve = animationCurve;
        target.SetActive(true);
    }

    private void setDisable()
    {
        var target = Target;
        target.Transform.LocalScale = Vector3.Zero;
        target.SetActive(false);
    }
}
