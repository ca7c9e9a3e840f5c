using System.Text;
using Ricochet.Game;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// The table of `levels report`: per level its stage and number, weapons, enemies, hostages, prop kinds, the
/// share of first-throw angles that win and whether its solution earns three stars; per stage the motifs
/// used and the levels each kind of prop or enemy appears in, so the curve and the variety can be read.
/// </summary>
public static class LevelsReport
{
    private static readonly string[] PropKinds =
    [
        PropTemplates.WoodenBox, PropTemplates.BombBox, PropTemplates.IceCube, PropTemplates.MetalBox, PropTemplates.MetalBall,
        PropTemplates.WoodenBar, PropTemplates.WoodenBarWithSteel, HazardTemplates.Canon, HazardTemplates.SpikeWheel, HazardTemplates.SpinWoodenBar,
    ];

    public sealed record Row(int Level, int Weapons, int Enemies, int Hostages, IReadOnlyList<string> Kinds, StoredSolution? Solution);

    public static int Print(LevelFolders folders)
    {
        var rows = new List<Row>();
        foreach (int level in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT))
        {
            var loaded = LevelLoader.Load(new MapsFolderLevelSource(folders.Maps), level, GameTemplates.Registry.Contains);
            if (!loaded.Succeeded)
            {
                Console.WriteLine($"level {level}: {loaded.Error}");
                continue;
            }
            rows.Add(Describe(level, loaded.Level, StoredSolution.Read(folders.SolutionPath(level), out _)));
        }
        Console.WriteLine("difficulty: the share of first-throw angles from which the stored solution's other throws still earn its stars");
        Console.WriteLine("level stage  no. weapons enemies hostages difficulty  3 stars  props and enemies");
        foreach (var r in rows)
            Console.WriteLine($"{r.Level,5} {LevelNumbers.StageOf(r.Level),5} {LevelNumbers.NumberInStage(r.Level),4} {r.Weapons,7} {r.Enemies,7} {r.Hostages,8} " +
                $"{(r.Solution == null ? "-" : r.Solution.FirstThrowStarShare.ToString("P1")),10} {(r.Solution?.Stars == 3 ? "yes" : "no"),8}  {string.Join(", ", r.Kinds)}");
        foreach (var stage in rows.GroupBy(r => LevelNumbers.StageOf(r.Level)))
            Console.Write(StageSummary(stage.Key, stage.ToList()));
        Console.Write(KindSummary(rows));
        return 0;
    }

    private static Row Describe(int level, AssetLevelData data, StoredSolution? solution)
    {
        var names = (data.GetAllObjects() ?? []).Select(o => o.template).ToList();
        var kinds = PropKinds.Where(names.Contains).ToList();
        if (names.Any(n => n.StartsWith("StandEnemyPlain", StringComparison.Ordinal))) kinds.Add("enemy");
        if (names.Any(n => n.StartsWith("StandEnemyShield", StringComparison.Ordinal))) kinds.Add("shielded enemy");
        if (names.Any(n => n.StartsWith("StandEnemyProtected", StringComparison.Ordinal))) kinds.Add("protected enemy");
        if (names.Any(n => n.Contains("Walk", StringComparison.Ordinal))) kinds.Add("walking enemy");
        if (names.Any(n => n.StartsWith("FlyEnemy", StringComparison.Ordinal))) kinds.Add("flying enemy");
        if (names.Contains(WeaponMarkerTemplates.TripleShuriken)) kinds.Add("fan");
        if (names.Contains(WeaponMarkerTemplates.SuperShuriken)) kinds.Add("super shuriken");
        if (names.Contains(WeaponMarkerTemplates.Dynamite)) kinds.Add("dynamite");
        return new Row(level, names.Count(n => n.StartsWith("LE_", StringComparison.Ordinal)),
            names.Count(n => n.StartsWith("StandEnemy", StringComparison.Ordinal) || n.StartsWith("FlyEnemy", StringComparison.Ordinal)),
            names.Count(n => n == HostageTemplate.Name), kinds, solution);
    }

    private static string StageSummary(int stage, List<Row> rows)
    {
        var text = new StringBuilder($"\nstage {stage}: {rows.Count} levels, {rows.Sum(r => r.Solution?.Stars ?? 0)} stars from the stored solutions, ");
        text.Append($"{rows.Count(r => r.Solution?.Stars == 3)} with 3 stars\n");
        var shares = rows.Select(r => r.Solution?.FirstThrowStarShare ?? 0).ToList();
        for (int part = 0; part < 4; part++)
        {
            var slice = shares.Skip(part * 15).Take(15).ToList();
            if (slice.Count > 0) text.Append($"  levels {part * 15 + 1}-{part * 15 + slice.Count}: mean difficulty figure {slice.Average():P1}\n");
        }
        var motifs = rows.SelectMany(r => r.Solution?.Motifs ?? []).GroupBy(m => m).OrderByDescending(g => g.Count()).ToList();
        text.Append($"  {motifs.Count} motifs: {string.Join(", ", motifs.Select(g => $"{g.Key} ({g.Count()})"))}\n");
        return text.ToString();
    }

    private static string KindSummary(List<Row> rows)
    {
        var text = new StringBuilder("\nlevels using each kind (first level):\n");
        foreach (var kind in rows.SelectMany(r => r.Kinds).Distinct())
        {
            var using_ = rows.Where(r => r.Kinds.Contains(kind)).ToList();
            text.Append($"  {kind}: {using_.Count} levels (from level {using_[0].Level})\n");
        }
        return text.ToString();
    }
}
