using System.Numerics;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// How alike two levels are, from 0 to 1: each level is its throwing spot, the weapons of its bar and the things
/// placed in the field (the frame of walls left out), each a kind (its template, facing and walking left out;
/// a slab is a shelf or a post) at a position. Two things match when they are of one kind and within
/// <see cref="Reach"/> units (the bar's weapons match by kind alone); the similarity is the matched things over the
/// larger level's count, the better of the second level as it is and mirrored left for right. At
/// <see cref="Twin"/> or more, a level is a near twin of the other.
/// </summary>
public static class LevelSimilarity
{
    public const float Reach = 1f;
    public const double Twin = 0.8;

    public sealed record Thing(string Kind, Vector2 At);

    public static IReadOnlyList<Thing> Things(string json)
    {
        var loaded = LevelLoader.Parse("level", System.Text.Encoding.UTF8.GetBytes(json), _ => true);
        var things = new List<Thing>();
        foreach (var o in loaded.Succeeded ? loaded.Level.GetAllObjects() ?? [] : [])
        {
            if (o.template is LevelBoundsTemplates.Ground or LevelBoundsTemplates.Wall) continue;
            if (o.template.StartsWith("LE_", StringComparison.Ordinal))
            {
                things.Add(new Thing(o.template, new Vector2(float.NaN)));
                continue;
            }
            string kind = o.template;
            if (ThrowingSpot.IsSpotTemplate(kind)) kind = "spot";
            else if (kind == LevelBoundsTemplates.BounceItem) kind = o.scale.X >= o.scale.Y ? "shelf" : "post";
            else kind = kind.Replace("Walk", "").Replace("Idle", "").Replace("Left", "").Replace("Right", "");
            things.Add(new Thing(kind, new Vector2(o.position.X, o.position.Y)));
        }
        return things;
    }

    public static double Of(IReadOnlyList<Thing> a, IReadOnlyList<Thing> b) =>
        Math.Max(Matched(a, b, mirror: false), Matched(a, b, mirror: true)) / (double)Math.Max(1, Math.Max(a.Count, b.Count));

    /// <summary>Greedy matching, nearest pairs first.</summary>
    private static int Matched(IReadOnlyList<Thing> a, IReadOnlyList<Thing> b, bool mirror)
    {
        var pairs = new List<(float Distance, int I, int J)>();
        for (int i = 0; i < a.Count; i++)
            for (int j = 0; j < b.Count; j++)
            {
                if (a[i].Kind != b[j].Kind) continue;
                if (float.IsNaN(a[i].At.X))
                {
                    pairs.Add((0f, i, j));
                    continue;
                }
                var at = mirror ? b[j].At with { X = -b[j].At.X } : b[j].At;
                float d = Vector2.Distance(a[i].At, at);
                if (d <= Reach) pairs.Add((d, i, j));
            }
        var usedA = new HashSet<int>();
        var usedB = new HashSet<int>();
        foreach (var (_, i, j) in pairs.OrderBy(p => p.Distance))
            if (!usedA.Contains(i) && !usedB.Contains(j))
            {
                usedA.Add(i);
                usedB.Add(j);
            }
        return usedA.Count;
    }
}
