namespace Ricochet.Tools.Levels;

/// <summary>
/// Whether a solution is one a player can repeat: its win and its stars must hold with any one throw, and with
/// all throws together, turned anywhere within <see cref="AngleSlack"/> degrees either way (tried every
/// <see cref="AngleStep"/>), with any one throw made <see cref="LateFrames"/> frames late, and, on a level with
/// moving parts (walking or flying enemies, cannons, spinning bars), <see cref="MovingLateFrames"/> frames late.
/// </summary>
public static class RobustnessCheck
{
    public const float AngleSlack = 1f;
    public const float AngleStep = 0.25f;
    public const int LateFrames = 10;

    /// <summary>Half a second: a player's throw on a moving target is rarely timed closer.</summary>
    public const int MovingLateFrames = 30;

    private static readonly string[] MovingTemplates = ["Walk", "\"FlyEnemy", "\"Canon", "\"SpinWoodenBar"];

    public static bool HasMovingParts(string json) => MovingTemplates.Any(t => json.Contains(t, StringComparison.Ordinal));

    /// <summary>The turns tried: every step out to the slack, either way.</summary>
    public static IEnumerable<float> Turns()
    {
        for (float t = AngleStep; t <= AngleSlack + 1e-4f; t += AngleStep)
        {
            yield return -t;
            yield return t;
        }
    }

    /// <summary>One replay of the sweep: the throws as turned, and which throw (if any) is made how many frames late.</summary>
    public sealed record Variant(float[] Angles, int LateThrow, int LateFrames, string Label)
    {
        public RunOutcome Play(int level, string json, IReadOnlyList<long> frames) =>
            LevelPlayer.Play(level, json, Angles, frames, lateThrow: LateThrow, lateFrames: LateFrames);
    }

    /// <summary>
    /// Every variant of the sweep, in the order they are tried and reported: for each turn, each throw turned
    /// alone and then all together; then each throw made late.
    /// </summary>
    public static List<Variant> Variants(string json, IReadOnlyList<float> angles)
    {
        var variants = new List<Variant>();
        foreach (float turn in Turns())
        {
            for (int i = 0; i < angles.Count; i++)
            {
                var turned = angles.ToArray();
                turned[i] = AngleSearch.Normalise(turned[i] + turn);
                variants.Add(new Variant(turned, -1, 0, $"throw {i + 1} turned {turn:+0.00;-0.00} degrees"));
            }
            if (angles.Count > 1)
                variants.Add(new Variant(angles.Select(a => AngleSearch.Normalise(a + turn)).ToArray(), -1, 0, $"all throws turned {turn:+0.00;-0.00} degrees"));
        }
        var lateness = HasMovingParts(json) ? new[] { LateFrames, MovingLateFrames } : [LateFrames];
        for (int i = 0; i < angles.Count; i++)
            foreach (int late in lateness)
                variants.Add(new Variant(angles.ToArray(), i, late, $"throw {i + 1} made {late} frames late"));
        return variants;
    }

    /// <summary>What a variant's replay lost against the <paramref name="stars"/> it must keep, or null when it held.</summary>
    public static string? Lost(RunOutcome outcome, int stars) =>
        outcome.Problem ?? (!outcome.Won ? "loses" : outcome.Stars < stars ? $"earns {outcome.Stars} stars, not {stars}" : null);

    /// <summary>
    /// Null when every variant wins with at least <paramref name="stars"/> stars; otherwise what lost. Counts the game
    /// seconds played into <paramref name="gameSeconds"/>. The exact throws are taken to win already.
    /// </summary>
    public static string? Failure(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames, int stars, ref double gameSeconds)
    {
        double seconds = 0;
        string? failure = null;
        foreach (var variant in Variants(json, angles))
        {
            var outcome = variant.Play(level, json, frames);
            seconds += outcome.GameSeconds;
            if (Lost(outcome, stars) is { } lost)
            {
                failure = $"{variant.Label} {lost}";
                break;
            }
        }
        gameSeconds += seconds;
        return failure;
    }

    /// <summary>The stars the stored throws earn, played exactly.</summary>
    public static RunOutcome Exact(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames) =>
        LevelPlayer.Play(level, json, angles, frames);
}
