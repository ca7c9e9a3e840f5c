using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>Tweens the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>Starts a scale tween on <paramref name="target"/> from its current scale to <paramref name="scale"/> (reusing its tween if it has one).</summary>
    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(target, duration);
        tween.From = target.Transform.LocalScale;
        tween.To = scale;
        return tween;
    }

    protected override void Apply(float fraction) => Transform.LocalScale = From + (To - From) * fraction;
}
