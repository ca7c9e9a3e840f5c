using Ricochet.Game;
using Ricochet.Tools.Levels.Motifs;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Puts the levels of each stage in order of difficulty once they are made: each feature's first level stays
/// where the feature is introduced, no level comes before the features it uses, a one-weapon level that too
/// many first throws win stays among the gentle first levels, every sixth level is a
/// gentle one, and the rest follow a difficulty figure falling from the stage's easiest levels to its hardest.
/// </summary>
public static class LevelOrder
{
    public sealed record Entry(int Level, string Map, StoredSolution Solution)
    {
        /// <summary>The level from which every feature this level's motifs use has been shown.</summary>
        public int Opens => Solution.Motifs.Select(FeatureOf).Select(MotifCatalogue.IntroducedAt).DefaultIfEmpty(1).Max();

        public Feature Newest => Solution.Motifs.Select(FeatureOf).MaxBy(MotifCatalogue.IntroducedAt);

        public double Ease => Solution.FirstThrowStarShare;

        /// <summary>Whether only the first, gentle levels may be this easy.</summary>
        public bool Gentle => Map.Split("\"LE_").Length - 1 == 1 && Solution.FirstThrowWinShare > LevelMaker.MaxSingleWeaponShare;
    }

    private static readonly Dictionary<string, Feature> Features =
        MotifCatalogue.All.Select(make => make()).ToDictionary(m => m.Name, m => m.Feature);

    private static Feature FeatureOf(string motif) => Features.GetValueOrDefault(motif, Feature.Shuriken);

    /// <summary>The stage's levels in their new order; the entry at index i becomes level first + i.</summary>
    public static List<Entry> Arrange(int stage, IReadOnlyList<Entry> entries)
    {
        int first = (stage - 1) * LevelNumbers.LEVELS_PER_STAGE + 1;
        var left = entries.ToList();
        var order = new List<Entry>();
        var sorted = entries.Select(e => e.Ease).OrderByDescending(e => e).ToList();
        double easy = sorted[(int)(sorted.Count * 0.1)], hard = sorted[(int)(sorted.Count * 0.9)];
        for (int i = 0; i < entries.Count; i++)
        {
            int level = first + i;
            Entry pick;
            var fixedHere = left.FirstOrDefault(e => e.Level == level && level <= HandMadeLevels.Count);
            var introduced = Enum.GetValues<Feature>().Where(f => MotifCatalogue.IntroducedAt(f) == level).ToList();
            var eligible = left.Where(e => e.Opens <= level && (!e.Gentle || level <= LevelMaker.GentleLevels)).ToList();
            var showing = eligible.Where(e => introduced.Contains(e.Newest)).ToList();
            var gentle = eligible.Where(e => e.Gentle).ToList();
            if (fixedHere != null) pick = fixedHere;
            else if (showing.Count > 0) pick = showing.MaxBy(e => e.Ease)!;
            else if (gentle.Count > 0) pick = gentle.MaxBy(e => e.Ease)!;
            else if (LevelNumbers.NumberInStage(level) % 6 == 0) pick = eligible.MaxBy(e => e.Ease)!;
            else
            {
                double target = easy + (hard - easy) * i / (entries.Count - 1.0);
                pick = eligible.MinBy(e => Math.Abs(e.Ease - target))!;
            }
            left.Remove(pick);
            order.Add(pick);
        }
        return order;
    }
}
