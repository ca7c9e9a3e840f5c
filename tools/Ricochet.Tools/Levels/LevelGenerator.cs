using System.Numerics;
using Ricochet.Tools.Levels.Motifs;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Lays out one candidate level from its plan: the ninja's spot by one side wall (low, halfway up or high on a
/// shelf; the right-hand one in a mirrored level), the rest of the field cut into columns, one motif in each,
/// the plan's showcase feature first. A layout with fewer enemies than the plan asks for is drawn again.
/// </summary>
public static class LevelGenerator
{
    public const int MaxWeapons = 5;
    private const float FieldStart = -6.2f;

    /// <summary>Where the ninja may stand: on the floor, or on a shelf halfway up or high by the wall.</summary>
    private static readonly float[] SpotHeights = [-3.7f, -0.9f, 2.1f];

    public static int Enemies(string json) => json.Split("\"StandEnemy").Length + json.Split("\"FlyEnemy").Length - 2;

    public sealed record Candidate(string Json, IReadOnlyList<string> Motifs, int Weapons);

    /// <summary>Layouts drawn for one candidate before it is given up as short of the plan's enemies.</summary>
    private const int LayoutDraws = 12;

    public static Candidate? Make(StagePlan plan, Random random)
    {
        // Laying out costs nothing next to solving, so a layout short of guards is drawn again rather than
        // wasting the candidate.
        for (int draw = 0; draw < LayoutDraws; draw++)
        {
            var candidate = Layout(plan, random);
            if (candidate != null && Enemies(candidate.Json) >= plan.MinEnemies) return candidate;
        }
        return null;
    }

    private static Candidate? Layout(StagePlan plan, Random random)
    {
        var pool = MotifCatalogue.All.Where(make => plan.Allowed.Contains(make().Feature)).ToList();
        var chosen = new List<Motif>();
        if (plan.Showcase is { } showcase)
        {
            var showing = pool.Where(make => make().Feature == showcase).ToList();
            if (showing.Count > 0) chosen.Add(showing[random.Next(showing.Count)]());
        }
        // Newer features are likelier, so a stage keeps using what it has just shown; guards are likelier still,
        // since kills are what pays.
        var weights = pool.Select(make => 1.0 + MotifCatalogue.IntroducedAt(make().Feature) / 40.0 + (make().Feature == Feature.Enemy ? 1.5 : 0)).ToList();
        while (chosen.Count < plan.MotifCount)
        {
            double pick = random.NextDouble() * weights.Sum();
            int i = 0;
            while (i < pool.Count - 1 && pick > weights[i]) pick -= weights[i++];
            chosen.Add(pool[i]());
        }
        // A column kept for a hostage in the open when no motif is sure to bring one.
        float reserve = chosen.Any(m => m.HasHostage) ? 0f : 2f;
        if (chosen.Sum(m => m.MinWidth) + reserve > LevelLayout.InnerRight - FieldStart) return null;

        float spotY = plan.Level <= LevelMaker.GentleLevels / 2 ? SpotHeights[0] : SpotHeights[random.Next(SpotHeights.Length)];
        var layout = new LevelLayout(new Vector2(-7.6f, spotY), plan.Mirrored);
        if (spotY > SpotHeights[0]) layout.Add(Game.Data.Templates.LevelBoundsTemplates.BounceItem, -7.6f, spotY - 1.05f, 0f, 1.6f, 0.3f);
        bool guards = plan.Allowed.Contains(Feature.Enemy);

        float spare = LevelLayout.InnerRight - FieldStart - reserve - chosen.Sum(m => m.MinWidth);
        var shares = chosen.Select(_ => random.NextDouble() + 0.2).ToList();
        float x = FieldStart;
        bool hostage = false;
        for (int i = 0; i < chosen.Count; i++)
        {
            float width = chosen[i].MinWidth + spare * (float)(shares[i] / shares.Sum());
            var space = new MotifSpace(layout, x, x + width, random, plan.Hardness, guards);
            chosen[i].Place(space);
            hostage |= chosen[i].HasHostage;
            x += width;
        }
        if (!hostage)
        {
            var last = new OpenShot();
            last.Place(new MotifSpace(layout, x, LevelLayout.InnerRight, random, plan.Hardness, guards));
            chosen.Add(last);
        }
        if (layout.Weapons.Count > MaxWeapons) return null;
        string json = layout.ToJson();
        return new Candidate(json, chosen.Select(m => m.Name).ToList(), layout.Weapons.Count);
    }
}
