namespace Ricochet.Engine.Animation;

/// <summary>
/// A timeline of keys sorted by time. Before the first key the first value holds, after the last the last
/// value holds; between two keys the earlier key's curve blends them.
/// </summary>
public abstract class KeyedTimeline<T> : Timeline
{
    private readonly Keyframe<T>[] keys;

    /// <summary>Each eased key's search table, looked up once here rather than at every sample.</summary>
    private readonly BezierSearch?[] searches;

    protected KeyedTimeline(IEnumerable<Keyframe<T>> keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        searches = Array.ConvertAll(this.keys, k => k.Curve.Kind == KeyCurveKind.Bezier ? BezierSearch.For(k.Curve.X1, k.Curve.X2) : null);
    }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    protected abstract T Lerp(T from, T to, float weight);

    protected T Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        float u = span <= 0f ? 1f : (time - a.Time) / span;
        return Lerp(a.Value, b.Value, a.Curve.Ease(u, searches[i]));
    }

    /// <summary>Index of the last key at or before <paramref name="time"/> (binary search; keys[0].Time &lt; time &lt; keys[^1].Time).</summary>
    private int FindSegment(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return lo;
    }
}
