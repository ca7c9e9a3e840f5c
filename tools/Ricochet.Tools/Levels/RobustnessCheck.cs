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

    /// <summary>
    /// Null when every variant wins with at least <paramref name="stars"/> stars; otherwise what lost. Counts the game
    /// seconds played into <paramref name="gameSeconds"/>. The exact throws are taken to win already.
    /// </summary>
    public static string? Failure(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames, int stars, ref double gameSeconds)
    {
        double seconds = 0;
        string? Lost(float[] turned, int late, int lateFrames)
        {
            var outcome = LevelPlayer.Play(level, json, turned, frames, lateThrow: late, lateFrames: lateFrames);
            seconds += outcome.GameSeconds;
            return outcome.Problem ?? (!outcome.Won ? "loses" : outcome.Stars < stars ? $"earns {outcome.Stars} stars, not {stars}" : null);
        }
        string? failure = null;
        foreach (float turn in Turns())
        {
            for (int i = 0; i < angles.Count && failure == null; i++)
            {
                var turned = angles.ToArray();
                turned[i] = AngleSearch.Normalise(turned[i] + turn);
                if (Lost(turned, -1, 0) is { } lost) failure = $"throw {i + 1} turned {turn:+0.00;-0.00} degrees {lost}";
            }
            if (failure == null && angles.Count > 1 && Lost(angles.Select(a => AngleSearch.Normalise(a + turn)).ToArray(), -1, 0) is { } all)
                failure = $"all throws turned {turn:+0.00;-0.00} degrees {all}";
            if (failure != null) break;
        }
        var lateness = HasMovingParts(json) ? new[] { LateFrames, MovingLateFrames } : [LateFrames];
        for (int i = 0; i < angles.Count && failure == null; i++)
            foreach (int late in lateness)
                if (failure == null && Lost(angles.ToArray(), i, late) is { } lost) failure = $"throw {i + 1} made {late} frames late {lost}";
        gameSeconds += seconds;
        return failure;
    }

    /// <summary>The stars the stored throws earn, played exactly.</summary>
    public static RunOutcome Exact(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames) =>
        LevelPlayer.Play(level, json, angles, frames);
}
