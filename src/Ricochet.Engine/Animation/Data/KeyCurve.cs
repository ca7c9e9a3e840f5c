namespace Ricochet.Engine.Animation;

public enum KeyCurveKind
{
    Linear,
    Stepped,
    Bezier,
}

/// <summary>
/// How a key blends into the next one: straight, held until the next key, or eased along a cubic Bezier
/// through (0, 0), (X1, Y1), (X2, Y2), (1, 1) (the same form as CSS timing functions).
/// The default value is linear.
/// </summary>
public readonly record struct KeyCurve(KeyCurveKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    public static readonly KeyCurve Linear = new(KeyCurveKind.Linear);
    public static readonly KeyCurve Stepped = new(KeyCurveKind.Stepped);
    public static readonly KeyCurve EaseIn = Bezier(0.42f, 0f, 1f, 1f);
    public static readonly KeyCurve EaseOut = Bezier(0f, 0f, 0.58f, 1f);
    public static readonly KeyCurve EaseInOut = Bezier(0.42f, 0f, 0.58f, 1f);

    /// <summary>Control points' x are kept within [0, 1] so the curve stays a function of time.</summary>
    public static KeyCurve Bezier(float x1, float y1, float x2, float y2) =>
        new(KeyCurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>Maps the fraction of the way between two keys (0 to 1) to the blend weight.</summary>
    public float Ease(float u) => Ease(u, null);

    /// <summary><see cref="Ease(float)"/> with this curve's search table at hand (null: looked up).</summary>
    internal float Ease(float u, BezierSearch? search)
    {
        u = Math.Clamp(u, 0f, 1f);
        return Kind switch
        {
            KeyCurveKind.Stepped => u >= 1f ? 1f : 0f,
            KeyCurveKind.Bezier => BezierAt(u, search ?? BezierSearch.For(X1, X2)),
            _ => u,
        };
    }

    private float BezierAt(float x, BezierSearch search)
    {
        // Solve x(t) = x by bisection: monotone in t because both control x lie in [0, 1]; 24 halvings is below
        // float precision. The first of them are settled by the search table, to the bracket they would reach.
        int settled = search.Settle(x, out float lo, out float hi);
        float t = x;
        int i = settled;
        if (((BezierSearch.Halvings - settled) & 1) != 0)
        {
            t = (lo + hi) * 0.5f;
            if (Cubic(t, X1, X2) < x) lo = t; else hi = t;
            i++;
        }
        // Two halvings a step: the middle and both quarter points are worked out at once, then the two choices made.
        for (; i < BezierSearch.Halvings; i += 2)
        {
            float mid = (lo + hi) * 0.5f;
            float low = (lo + mid) * 0.5f, high = (mid + hi) * 0.5f;
            float atMid = Cubic(mid, X1, X2), atLow = Cubic(low, X1, X2), atHigh = Cubic(high, X1, X2);
            if (atMid < x)
            {
                (lo, t) = (mid, high);
                if (atHigh < x) lo = high; else hi = high;
            }
            else
            {
                (hi, t) = (mid, low);
                if (atLow < x) lo = low; else hi = low;
            }
        }
        return Cubic(t, Y1, Y2);
    }

    internal static float Cubic(float t, float p1, float p2)
    {
        float s = 1f - t;
        return 3f * s * s * t * p1 + 3f * s * t * t * p2 + t * t * t;
    }
}
