using Ricochet.Game;
using Ricochet.Tools.Levels.Motifs;

namespace Ricochet.Tools.Levels;

/// <summary>
/// What a level of the campaign should be: which features it may use, which one it shows off, how many motifs
/// it combines and how hard it is. Within a stage hardness climbs, with a gentler level every sixth; the
/// share of first-throw angles that win is aimed at a figure that falls in step.
/// </summary>
public sealed record StagePlan(int Level, int Stage, int InStage, IReadOnlyList<Feature> Allowed, Feature? Showcase,
    int MotifCount, float Hardness, double TargetShare, bool Mirrored)
{
    /// <summary>Levels after a feature's first showing that are built round it.</summary>
    private const int ShowcaseRun = 6;

    public static StagePlan For(int level, Random random)
    {
        int stage = LevelNumbers.StageOf(level), inStage = LevelNumbers.NumberInStage(level);
        var allowed = Enum.GetValues<Feature>().Where(f => MotifCatalogue.IntroducedAt(f) <= level).ToList();
        var newest = allowed.MaxBy(MotifCatalogue.IntroducedAt);
        Feature? showcase = level - MotifCatalogue.IntroducedAt(newest) < ShowcaseRun ? newest : null;
        if (showcase == null && stage > 1 && stage < 4 && random.NextDouble() < 0.6)
        {
            var ofStage = allowed.Where(f => LevelNumbers.StageOf(MotifCatalogue.IntroducedAt(f)) == stage).ToList();
            if (ofStage.Count > 0) showcase = ofStage[random.Next(ofStage.Count)];
        }
        float progress = (inStage - 1) / 59f;
        bool breather = inStage % 6 == 0;
        float hardness = Math.Clamp(progress * (breather ? 0.4f : 1f) + (stage - 1) * 0.08f, 0f, 1f);
        int motifs = stage switch
        {
            1 => inStage <= 18 ? 1 : inStage <= 40 ? 1 + random.Next(2) : 2,
            4 => 2 + random.Next(2),
            _ => inStage <= 12 ? 1 + random.Next(2) : 2 + (random.NextDouble() < progress * 0.5 ? 1 : 0),
        };
        if (breather) motifs = Math.Max(1, motifs - 1);
        double target = 0.27 - 0.23 * progress;
        if (breather) target = Math.Min(0.28, target + 0.1);
        bool mirrored = level > 10 && random.NextDouble() < 0.35;
        return new StagePlan(level, stage, inStage, allowed, showcase, motifs, hardness, target, mirrored);
    }
}
