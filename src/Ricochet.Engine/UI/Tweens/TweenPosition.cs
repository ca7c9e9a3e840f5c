using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>Tweens the object's local position, or its world position when <see cref="WorldSpace"/> is set.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool WorldSpace { get; set; }

    /// <summary>Starts a position tween on <paramref name="target"/> from where it is to <paramref name="position"/> (local).</summary>
    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position)
    {
        var tween = Begin<TweenPosition>(target, duration);
        tween.WorldSpace = false;
        tween.From = target.Transform.LocalPosition;
        tween.To = position;
        return tween;
    }

    protected override void Apply(float fraction)
    {
        var p = From + (To - From) * fraction;
        if (WorldSpace) Transform.Position = p;
        else Transform.LocalPosition = p;
    }
}
