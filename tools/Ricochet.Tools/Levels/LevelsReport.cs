/*
 * Builds one list of rows, one per level that loads and has measures, and derives each printed
 * section from that list. Print gathers the measures, has Describe turn each loaded level into a
 * row, finds the twins, then writes the table, the stage summaries, the totals and the kinds in
 * turn. The rows are in ascending level order, and the twin search, the running gold and the first
 * level of a kind depend on that order. A level that can't be loaded or measured gets a message
 * instead of a row, so it is missing from the later figures too. Nothing is kept between calls.
 */
using System.Text;
using Ricochet.Game;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// The table of `levels report`: per level its weapons and the throws its solution needs (spares are the
/// difference), enemies, hostages, the random player's win and three-star shares, whether one throw at the
/// nearest target wins, the gold and stars of the stored solution, its nearest earlier twin and the kinds it
/// holds; per stage the curve of those shares; then twins, spares, the levels with something under the HUD, the gold a player has banked along the way
/// and the first level of each kind.
/// </summary>
public static class LevelsReport
{
    /// <summary>The shop's four characters, cheapest first, and the gold a new game starts with.</summary>
    private static readonly int[] CharacterPrices = [2000, 3500, 5000, 8000];
    private const int StartingGold = 500;

    /// <summary>
    /// Matched against template names by exact equality in Describe, and the order here is the
    /// order in which these kinds are listed for a level.
    /// </summary>
    private static readonly string[] PropKinds =
    [
        PropTemplates.WoodenBox, PropTemplates.BombBox, PropTemplates.IceCube, PropTemplates.MetalBox, PropTemplates.MetalBall,
        PropTemplates.WoodenBar, PropTemplates.WoodenBarWithSteel, HazardTemplates.Canon, HazardTemplates.SpikeWheel, HazardTemplates.SpinWoodenBar,
    ];

    /// <summary>
    /// One reported level. Map holds the raw text of the map file, which the twin search and the
    /// HUD check read; the counts and kinds come from the loaded objects instead.
    /// </summary>
    public sealed record Row(int Level, int Weapons, int Enemies, int Hostages, IReadOnlyList<string> Kinds, string Map, LevelMeasures Measures)
    {
        /// <summary>
        /// Clamped at zero, so 2 weapons against 3 measured throws gives 0 and not -1, which would
        /// lower the sum of spares in the totals.
        /// </summary>
        public int Spares => Math.Max(0, Weapons - Measures.Throws);
    }

    /// <summary>
    /// Returns 0 even when some levels were skipped; those show only as messages printed ahead of
    /// the table.
    /// </summary>
    public static int Print(LevelFolders folders, int workers)
    {
        var rows = new List<Row>();
        // Keyed by level for the lookup below; ToDictionary throws if two measures carry the same
        // level.
        var measures = LevelMeasures.All(folders, workers).ToDictionary(m => m.Level);
        foreach (int level in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT))
        {
            var loaded = LevelLoader.Load(new MapsFolderLevelSource(folders.Maps), level, GameTemplates.Registry.Contains);
            // When the level loaded but has no measures there is no load error to print, hence the
            // fallback text.
            if (!loaded.Succeeded || !measures.TryGetValue(level, out var m))
            {
                Console.WriteLine($"level {level}: {loaded.Error ?? "not measured"}");
                continue;
            }
            rows.Add(Describe(level, loaded.Level, File.ReadAllText(folders.MapPath(level)), m));
        }
        // Needs the complete list of rows, and has to run before the table because the twin column
        // reads its result.
        var twins = Twins(rows);
        // The 0.035 is typed in, not worked out from the number of draws. For n independent draws
        // the largest standard error of a share is 0.5 / sqrt(n), at a share of one half, which is
        // about 0.035 for n = 200; changing the draws means changing this text.
        Console.WriteLine($"random: the whole bar thrown at random angles, {RandomPlayer.Draws} seeded draws a level (standard error at most 0.035); shares of draws won and won with 3 stars");
        Console.WriteLine("one throw: a single throw straight at the nearest hostage or enemy (W won, 3 with three stars, - neither)");
        Console.WriteLine("level stage  no. weapons throws spares enemies hostages random-win random-3* one-throw gold stars twin-of  kinds");
        foreach (var r in rows)
        {
            var m = r.Measures;
            string twin = twins.TryGetValue(r.Level, out var t) ? $"{t.Other}({t.Similarity:F2})" : "-";
            // The column widths here follow the words of the heading above, so change both
            // together. Three stars are tested before a plain win, so a throw that earns both
            // prints 3.
            Console.WriteLine($"{r.Level,5} {LevelNumbers.StageOf(r.Level),5} {LevelNumbers.NumberInStage(r.Level),4} {r.Weapons,7} {m.Throws,6} {r.Spares,6} {r.Enemies,7} {r.Hostages,8} " +
                $"{m.Random.Wins,10:F3} {m.Random.ThreeStars,9:F3} {(m.OneThrow.ThreeStars ? "3" : m.OneThrow.Won ? "W" : "-"),9} {m.Gold,4} {m.Stars,5} {twin,8}  {string.Join(", ", r.Kinds)}");
        }
        // Groups come out in the order their first row appears, so stages ascend, and a stage
        // without rows prints no summary.
        foreach (var stage in rows.GroupBy(r => LevelNumbers.StageOf(r.Level)))
            Console.Write(StageSummary(stage.Key, stage.ToList()));
        Console.Write(Totals(rows, twins));
        Console.Write(KindSummary(rows));
        return 0;
    }

    /// <summary>
    /// Needs a level with at least one throwing spot, since First throws when it finds none.
    /// </summary>
    private static Row Describe(int level, AssetLevelData data, string map, LevelMeasures measures)
    {
        var names = (data.GetAllObjects() ?? []).Select(o => o.template).ToList();
        var kinds = PropKinds.Where(names.Contains).ToList();
        // Prefixes are compared because the names go on with variants such as walking or facing.
        // The tests are independent: a name that starts with StandEnemyPlain and also contains
        // Walk adds both "enemy" and "walking enemy".
        if (names.Any(n => n.StartsWith("StandEnemyPlain", StringComparison.Ordinal))) kinds.Add("enemy");
        if (names.Any(n => n.StartsWith("StandEnemyShield", StringComparison.Ordinal))) kinds.Add("shielded enemy");
        if (names.Any(n => n.StartsWith("StandEnemyProtected", StringComparison.Ordinal))) kinds.Add("protected enemy");
        if (names.Any(n => n.Contains("Walk", StringComparison.Ordinal))) kinds.Add("walking enemy");
        if (names.Any(n => n.StartsWith("FlyEnemy", StringComparison.Ordinal))) kinds.Add("flying enemy");
        if (names.Contains(WeaponMarkerTemplates.TripleShuriken)) kinds.Add("fan");
        if (names.Contains(WeaponMarkerTemplates.SuperShuriken)) kinds.Add("super shuriken");
        if (names.Contains(WeaponMarkerTemplates.Dynamite)) kinds.Add("dynamite");
        if (names.Contains(ThrowingSpot.FACE_LEFT)) kinds.Add("mirrored");
        var spot = data.GetAllObjects()!.First(o => ThrowingSpot.IsSpotTemplate(o.template));
        // The bounds belong to the lower band: a spot at exactly 0 is middle and one at exactly -2
        // is low.
        kinds.Add(spot.position.Y > 0f ? "high spot" : spot.position.Y > -2f ? "middle spot" : "low spot");
        return new Row(level, names.Count(n => n.StartsWith("LE_", StringComparison.Ordinal)),
            names.Count(n => n.StartsWith("StandEnemy", StringComparison.Ordinal) || n.StartsWith("FlyEnemy", StringComparison.Ordinal)),
            names.Count(n => n == HostageTemplate.Name), kinds, map, measures);
    }

    /// <summary>For each level with a near twin among the levels before it, the likest of those and how alike.</summary>
    public static Dictionary<int, (int Other, double Similarity)> Twins(IReadOnlyList<Row> rows)
    {
        // Worked out once per row, because the loops below compare every pair of rows.
        var things = rows.Select(r => LevelSimilarity.Things(r.Map)).ToList();
        var twins = new Dictionary<int, (int, double)>();
        for (int i = 0; i < rows.Count; i++)
        {
            int best = -1;
            double likest = 0;
            for (int j = 0; j < i; j++)
            {
                double s = LevelSimilarity.Of(things[i], things[j]);
                // Strictly greater, so of several equally similar levels the earliest is kept.
                if (s > likest) (likest, best) = (s, j);
            }
            // best is still -1 when nothing scored above 0, so indexing with it relies on the Twin
            // threshold being above zero.
            if (likest >= LevelSimilarity.Twin) twins[rows[i].Level] = (rows[best].Level, likest);
        }
        return twins;
    }

    /// <summary>
    /// Needs at least one row, as Average throws on an empty list; the groups Print passes always
    /// have one.
    /// </summary>
    private static string StageSummary(int stage, List<Row> rows)
    {
        var text = new StringBuilder($"\nstage {stage}: {rows.Count} levels, {rows.Sum(r => r.Measures.Stars)} stars from the stored solutions, ");
        text.Append($"{rows.Count(r => r.Measures.Stars == 3)} with 3 stars\n");
        text.Append($"  random player: win share {rows.Average(r => r.Measures.Random.Wins):F3}, 3-star share {rows.Average(r => r.Measures.Random.ThreeStars):F3}; ");
        var later = rows.Where(r => r.Level > LevelMaker.GentleLevels).ToList();
        text.Append($"one throw at the nearest target wins {rows.Count(r => r.Measures.OneThrow.Won)} ({later.Count(r => r.Measures.OneThrow.Won)} after level {LevelMaker.GentleLevels}), with 3 stars {rows.Count(r => r.Measures.OneThrow.ThreeStars)}\n");
        for (int part = 0; part < 6; part++)
        {
            // Slices go by place among the stage's rows. With 25 rows the lines read 1-10, 11-20
            // and 21-25, and the empty slices after them are left out.
            var slice = rows.Skip(part * 10).Take(10).ToList();
            if (slice.Count > 0)
                text.Append($"  levels {part * 10 + 1,2}-{part * 10 + slice.Count,2}: random win {slice.Average(r => r.Measures.Random.Wins):F3}, 3-star {slice.Average(r => r.Measures.Random.ThreeStars):F3}, one-throw wins {slice.Count(r => r.Measures.OneThrow.Won)}\n");
        }
        var breathers = rows.Where(r => r.Measures.Random.Wins > StagePlan.EasiestShare).ToList();
        // Negative when the random player wins less as levels go on, positive when later levels
        // are easier for it. The format writes the sign out, with zero as +0.00.
        text.Append($"  rank correlation of the random win share with the level's place: {Spearman(rows.Select(r => (double)r.Level).ToList(), rows.Select(r => r.Measures.Random.Wins).ToList()):+0.00;-0.00}; ");
        text.Append($"levels over {StagePlan.EasiestShare}: {breathers.Count}, over {StagePlan.BreatherLimit}: {rows.Count(r => r.Measures.Random.Wins > StagePlan.BreatherLimit)}\n");
        return text.ToString();
    }

    private static string Totals(List<Row> rows, Dictionary<int, (int Other, double Similarity)> twins)
    {
        var text = new StringBuilder("\n");
        text.Append($"twins: {twins.Count} levels have a near twin (similarity >= {LevelSimilarity.Twin}) among the levels before them\n");
        var spared = rows.Where(r => r.Spares > 0).ToList();
        text.Append($"spares: {spared.Count} levels grant more weapons than their stored solution throws ({spared.Sum(r => r.Spares)} weapons); ");
        text.Append($"after level {LevelMaker.GentleLevels}: {spared.Count(r => r.Level > LevelMaker.GentleLevels)}, of them more than one spare: {spared.Count(r => r.Level > LevelMaker.GentleLevels && r.Spares > 1)}\n");
        int banked = 0;
        var after = new Dictionary<int, int>();
        var affordable = new List<int>();
        // needed is the summed price of the characters bought so far, and next is the index of the
        // one being saved for.
        int needed = 0, next = 0;
        foreach (var r in rows)
        {
            banked += r.Measures.Gold;
            after[r.Level] = banked;
            // A loop and not a single test, since one level's gold may pay for two characters.
            // With 500 to start, the four are reached at 1500, 5000, 10000 and 18000 banked.
            while (next < CharacterPrices.Length && StartingGold + banked >= needed + CharacterPrices[next])
            {
                needed += CharacterPrices[next++];
                affordable.Add(r.Level);
            }
        }
        // Milestones without a row are dropped, so a shorter run of levels lists fewer of them.
        text.Append("gold from levels (kills paid by the stored solutions, plain character): " +
            string.Join(", ", new[] { 10, 30, 60, 120, 240 }.Where(after.ContainsKey).Select(l => $"after {l}: {after[l]:N0}")) + "\n");
        text.Append($"with the {StartingGold} gold of a new game, the characters ({string.Join(", ", CharacterPrices)}) bought one after another become affordable after levels " +
            (affordable.Count == 0 ? "none" : string.Join(", ", affordable)) + (affordable.Count < CharacterPrices.Length ? $" ({CharacterPrices.Length - affordable.Count} not within one pass)" : "") + "\n");
        var hidden = rows.Where(r => HudAreas.Overlaps(r.Map).Count > 0).Select(r => r.Level).ToList();
        text.Append($"under the HUD: {(hidden.Count == 0 ? "no level places anything where the HUD covers it" : $"{hidden.Count} levels place something where the HUD covers it: {string.Join(", ", hidden)}")}\n");
        text.Append($"won by the stored solutions: {rows.Count(r => r.Measures.Stars > 0)}, with 3 stars: {rows.Count(r => r.Measures.Stars == 3)}\n");
        return text.ToString();
    }

    private static string KindSummary(List<Row> rows)
    {
        var text = new StringBuilder("\nlevels using each kind (first level):\n");
        foreach (var kind in rows.SelectMany(r => r.Kinds).Distinct())
        {
            // Never empty, since each kind was taken from these rows, and its first entry is the
            // lowest level because the rows ascend.
            var using_ = rows.Where(r => r.Kinds.Contains(kind)).ToList();
            text.Append($"  {kind}: {using_.Count} levels (from level {using_[0].Level})\n");
        }
        return text.ToString();
    }

    /// <summary>Spearman's rank correlation (ties share their mean rank).</summary>
    public static double Spearman(IReadOnlyList<double> x, IReadOnlyList<double> y)
    {
        // The result is the ordinary correlation of the two rank lists. Both inputs need the same
        // length, and at least one value, as Average throws on none.
        var rx = Ranks(x);
        var ry = Ranks(y);
        double mx = rx.Average(), my = ry.Average();
        double cov = rx.Zip(ry, (a, b) => (a - mx) * (b - my)).Sum();
        double vx = rx.Sum(a => (a - mx) * (a - mx)), vy = ry.Sum(b => (b - my) * (b - my));
        // If all values on one side are equal their ranks have no spread, and 0 is returned
        // instead of dividing by zero.
        return vx == 0 || vy == 0 ? 0 : cov / Math.Sqrt(vx * vy);
    }

    /// <summary>
    /// Ranks count from 0, which leaves the correlation unchanged. For 0.5, 0.2, 0.5 the sorted
    /// order is 1, 0, 2; the lone 0.2 gets rank 0 and the tied pair shares (1 + 2) / 2, giving 1.5,
    /// 0, 1.5.
    /// </summary>
    private static double[] Ranks(IReadOnlyList<double> v)
    {
        var order = Enumerable.Range(0, v.Count).OrderBy(i => v[i]).ToList();
        var ranks = new double[v.Count];
        for (int i = 0; i < order.Count;)
        {
            // i to j spans one run of exactly equal values; the outer loop has no step of its own
            // and moves on by jumping past the run.
            int j = i;
            while (j + 1 < order.Count && v[order[j + 1]] == v[order[i]]) j++;
            for (int k = i; k <= j; k++) ranks[order[k]] = (i + j) / 2.0;
            i = j + 1;
        }
        return ranks;
    }
}
