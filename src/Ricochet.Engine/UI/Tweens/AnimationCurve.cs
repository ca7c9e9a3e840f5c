namespace Ricochet.Engine.UI;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes coming in and going out.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent);

/// <summary>
/// A curve through keys, cubic Hermite between neighbours: each segment starts and ends on its keys' values with
/// the out-slope of the first and the in-slope of the second. Before the first key it holds the first value,
/// after the last the last one. An infinite slope makes a step (the segment holds its first value).
/// Immutable, so one curve can be shared by many tweens.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value))
                throw new ArgumentException("Curve keys need finite times and values.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>From 0 at time 0 to 1 at time 1 in a straight line.</summary>
    public static AnimationCurve Linear { get; } = new(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0));

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (float.IsNaN(time) || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (!float.IsFinite(a.OutTangent) || !float.IsFinite(b.InTangent)) return a.Value;
        float s = (time - a.Time) / span, s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
