using Ricochet.Game;
using Ricochet.Game.Data.Templates;
using Ricochet.Tools.Levels.Motifs;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Puts the levels of each stage in order of difficulty once they are made: each feature's first level stays
/// where the feature is introduced, the gentle first levels stay where they are, no level comes before the
/// features it uses, a level the random player wins more often than <see cref="StagePlan.EasiestShare"/> or one
/// with a spare weapon goes only to a breather's place (every sixth level), and the rest follow the random player's win share falling from
/// <see cref="StagePlan.EasiestShare"/> to <see cref="StagePlan.HardestShare"/> over the stage.
/// </summary>
public static class LevelOrder
{
    public sealed record Entry(int Level, string Map, StoredSolution Solution)
    {
        /// <summary>The level from which every feature this level uses, by its motifs and by what it places, has been shown.</summary>
        public int Opens => Solution.Motifs.Select(FeatureOf).Concat(PlacedFeatures(Map)).Select(MotifCatalogue.IntroducedAt).DefaultIfEmpty(1).Max();

        public Feature Newest => Solution.Motifs.Select(FeatureOf).MaxBy(MotifCatalogue.IntroducedAt);

        public double Ease => Solution.RandomWinShare;

        /// <summary>Whether only the first, gentle levels and the breathers may be this easy, or grant a spare weapon.</summary>
        public bool Gentle => Ease > StagePlan.EasiestShare || RandomPlayer.Weapons(Map) > Solution.Throws.Count;
    }

    private static readonly Dictionary<string, Feature> Features =
        MotifCatalogue.All.Select(make => make()).ToDictionary(m => m.Name, m => m.Feature);

    private static Feature FeatureOf(string motif) => Features.GetValueOrDefault(motif, Feature.Shuriken);

    /// <summary>
    /// What a placed template (or a prefix of a family of them) shows, so a level placing it waits for its feature.
    /// Metal boxes and bars are left out: the ice motifs use them as the weight the ice holds, before their own turn.
    /// </summary>
    private static readonly (string Template, Feature Feature)[] TemplateFeatures =
    [
        (PropTemplates.WoodenBox, Feature.WoodenBox), (PropTemplates.IceCube, Feature.Ice), (PropTemplates.BombBox, Feature.BombBox),
        (PropTemplates.MetalBall, Feature.MetalBall),
        (HazardTemplates.Canon, Feature.Canon), (HazardTemplates.SpikeWheel, Feature.SpikeWheel), (HazardTemplates.SpinWoodenBar, Feature.SpinBar),
        ("FlyEnemy", Feature.FlyEnemy), ("StandEnemyShield", Feature.Shield), ("StandEnemyProtected", Feature.Shield), ("StandEnemy", Feature.Enemy),
        (WeaponMarkerTemplates.TripleShuriken, Feature.Fan), (WeaponMarkerTemplates.SuperShuriken, Feature.SuperShuriken), (WeaponMarkerTemplates.Dynamite, Feature.Dynamite),
    ];

    private static IEnumerable<Feature> PlacedFeatures(string map) =>
        TemplateFeatures.Where(t => map.Contains("\"" + t.Template, StringComparison.Ordinal)).Select(t => t.Feature);

    /// <summary>The stage's levels in their new order; the entry at index i becomes level first + i.</summary>
    public static List<Entry> Arrange(int stage, IReadOnlyList<Entry> entries)
    {
        int first = (stage - 1) * LevelNumbers.LEVELS_PER_STAGE + 1;
        var left = entries.ToList();
        var order = new List<Entry>();
        for (int i = 0; i < entries.Count; i++)
        {
            int level = first + i;
            Entry pick;
            // The first levels stay as made: they teach, and may be won by one throw at the nearest target.
            var fixedHere = left.FirstOrDefault(e => e.Level == level && level <= LevelMaker.GentleLevels);
            var introduced = Enum.GetValues<Feature>().Where(f => MotifCatalogue.IntroducedAt(f) == level).ToList();
            // More easy levels than breathers' places left: they come early, where the stage is meant to be easy.
            int breathersLeft = Enumerable.Range(level, first + entries.Count - level).Count(StagePlan.IsBreather);
            bool crowded = left.Count(e => e.Gentle && e.Level > LevelMaker.GentleLevels) > breathersLeft;
            var eligible = left.Where(e => e.Opens <= level && e.Level > LevelMaker.GentleLevels && (!e.Gentle || crowded || StagePlan.IsBreather(level))).ToList();
            // More levels wait for a late feature than there are places after it: the one that waits least comes here.
            if (eligible.Count == 0) eligible = left.Where(e => e.Opens == left.Min(o => o.Opens)).ToList();
            var showing = eligible.Where(e => introduced.Contains(e.Newest)).ToList();
            var gentle = eligible.Where(e => e.Gentle).ToList();
            if (fixedHere != null) pick = fixedHere;
            else if (showing.Count > 0) pick = showing.MaxBy(e => e.Ease)!;
            else if (gentle.Count > 0) pick = gentle.MaxBy(e => e.Ease)!;
            else if (StagePlan.IsBreather(level)) pick = eligible.MaxBy(e => e.Ease)!;
            else
            {
                double target = StagePlan.EasiestShare - (StagePlan.EasiestShare - StagePlan.HardestShare) * i / (entries.Count - 1.0);
                pick = eligible.MinBy(e => Math.Abs(e.Ease - target))!;
            }
            left.Remove(pick);
            order.Add(pick);
        }
        return order;
    }
}
