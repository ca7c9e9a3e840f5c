namespace Ricochet.Engine.UI;

/// <summary>Tweens the alpha of the object's <see cref="AlphaGroup"/> (added when missing), fading it and its children together.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public AlphaGroup Group => GetComponent<AlphaGroup>() ?? SceneObject.AddComponent<AlphaGroup>();

    protected internal override void Awake() => _ = Group;

    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(target, duration);
        tween.From = tween.Group.Alpha;
        tween.To = alpha;
        return tween;
    }

    protected override void Apply(float fraction) => Group.Alpha = Math.Clamp(From + (To - From) * fraction, 0f, 1f);
}
