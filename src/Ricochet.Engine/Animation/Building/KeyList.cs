using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>Keys of one timeline as they are written: <c>k.At(0, 0).At(0.3f, 25, KeyCurve.EaseOut).At(0.6f, 0)</c>.</summary>
public sealed class KeyList<T>
{
    private readonly List<Keyframe<T>> keys = new();

    internal IReadOnlyList<Keyframe<T>> Keys => keys;

    /// <summary>A key at <paramref name="time"/> seconds; <paramref name="curve"/> shapes the way to the next key (linear by default).</summary>
    public KeyList<T> At(float time, T value, KeyCurve curve = default)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Key times are finite and not negative.");
        keys.Add(new Keyframe<T>(time, value, curve));
        return this;
    }
}

public static class KeyListExtensions
{
    /// <summary>A key of an (x, y) timeline: translation offset or scale factors.</summary>
    public static KeyList<Vector2> At(this KeyList<Vector2> keys, float time, float x, float y, KeyCurve curve = default) =>
        keys.At(time, new Vector2(x, y), curve);
}
