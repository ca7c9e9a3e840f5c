using Ricochet.Game;
using Ricochet.Tools.Levels.Motifs;

namespace Ricochet.Tools.Levels;

/// <summary>
/// What a level of the campaign should be: which features it may use, which one it shows off, how many motifs
/// it combines, how hard it is, how many enemies it holds at least (kills are the only gold a level pays) and
/// the random player's win share it is aimed at (<see cref="RandomPlayer"/>): from
/// <see cref="EasiestShare"/> at a stage's start down to <see cref="HardestShare"/> at its end, with a breather
/// (a gentler level, allowed up to <see cref="BreatherLimit"/>) every sixth level.
/// </summary>
public sealed record StagePlan(int Level, int Stage, int InStage, IReadOnlyList<Feature> Allowed, Feature? Showcase,
    int MotifCount, float Hardness, double TargetShare, bool Mirrored, bool Breather, int MinEnemies)
{
    public const double EasiestShare = 0.35, HardestShare = 0.10, BreatherLimit = 0.5;

    /// <summary>
    /// From the second stage on a level holds three guards, and a level of two motifs four from this place in
    /// its stage, so the kills of one pass through the game pay for every character.
    /// </summary>
    private const int ManyGuardsFrom = 20;

    /// <summary>Levels after a feature's first showing that are built round it.</summary>
    private const int ShowcaseRun = 5;

    public static bool IsBreather(int level) => level > LevelMaker.GentleLevels && LevelNumbers.NumberInStage(level) % 6 == 0;

    /// <summary>The random player's win share a level may reach at most (after the gentle first levels).</summary>
    public static double ShareLimit(int level) => level <= LevelMaker.GentleLevels ? 1.0 : IsBreather(level) ? BreatherLimit : EasiestShare;

    /// <summary>Weapons a level may grant beyond what its stored solution throws.</summary>
    public static int SpareLimit(int level) => level <= LevelMaker.GentleLevels ? LevelGenerator.MaxWeapons : IsBreather(level) ? 1 : 0;

    public static StagePlan For(int level, Random random)
    {
        int stage = LevelNumbers.StageOf(level), inStage = LevelNumbers.NumberInStage(level);
        var allowed = Enum.GetValues<Feature>().Where(f => MotifCatalogue.IntroducedAt(f) <= level).ToList();
        var newest = allowed.MaxBy(MotifCatalogue.IntroducedAt);
        Feature? showcase = level - MotifCatalogue.IntroducedAt(newest) < ShowcaseRun ? newest : null;
        // Every other level shows one of the kinds in rotation, in turn, so each keeps coming back.
        var rotating = MotifCatalogue.Rotation.Where(allowed.Contains).ToList();
        if (showcase == null && rotating.Count > 0 && level % 2 == 0) showcase = rotating[level / 2 % rotating.Count];
        float progress = (inStage - 1) / 59f;
        bool breather = IsBreather(level);
        float hardness = Math.Clamp(progress * (breather ? 0.4f : 1f) + (stage - 1) * 0.08f, 0f, 1f);
        int motifs = stage switch
        {
            1 => inStage <= 18 ? 1 : inStage <= 40 ? 1 + random.Next(2) : 2,
            // Later levels get harder from the kinds they hold and the guards by the hostages rather than from
            // more motifs: each motif adds weapons, and every weapon is another chance for a throw that does not aim.
            _ => 1 + (random.NextDouble() < 0.35 + 0.4 * progress ? 1 : 0),
        };
        if (breather) motifs = Math.Max(1, motifs - 1);
        double target = EasiestShare - (EasiestShare - HardestShare) * progress;
        if (breather) target = 0.42;
        bool mirrored = level > 4 && random.NextDouble() < 0.4;
        int enemies = level < MotifCatalogue.IntroducedAt(Feature.Enemy) ? 0 : level <= LevelMaker.GentleLevels || breather ? 1
            : stage == 1 ? 2 : motifs > 1 && inStage > ManyGuardsFrom ? 4 : 3;
        return new StagePlan(level, stage, inStage, allowed, showcase, motifs, hardness, target, mirrored, breather, enemies);
    }
}
