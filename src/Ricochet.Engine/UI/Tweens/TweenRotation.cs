using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>
/// Tweens the object's local Euler angles (degrees) angle by angle, so from -10 to 10 wobbles through 0 and from
/// 0 to 360 turns a full circle.
/// </summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles)
    {
        var tween = Begin<TweenRotation>(target, duration);
        tween.From = target.Transform.LocalEulerAngles;
        tween.To = eulerAngles;
        return tween;
    }

    protected override void Apply(float fraction) => Transform.LocalEulerAngles = From + (To - From) * fraction;
}
