namespace Ricochet.Engine.Animation;

/// <summary>A value at a time; <see cref="Curve"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, KeyCurve Curve = default);
