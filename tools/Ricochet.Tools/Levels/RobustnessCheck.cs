namespace Ricochet.Tools.Levels;

/// <summary>
/// Whether a solution is one a player can repeat: it must win as stored, with any one throw turned a degree
/// either way, and with any one throw made 1 to <see cref="MaxLateFrames"/> frames late.
/// </summary>
public static class RobustnessCheck
{
    public const float AngleSlack = 1f;
    public const int MaxLateFrames = 10;

    /// <summary>Null when every variant wins; otherwise what lost. Counts the game seconds played into <paramref name="gameSeconds"/>.</summary>
    public static string? Failure(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames, ref double gameSeconds)
    {
        var exact = LevelPlayer.Play(level, json, angles, frames);
        gameSeconds += exact.GameSeconds;
        if (exact.Problem != null) return exact.Problem;
        if (!exact.Won) return "the stored throws do not win";
        for (int i = 0; i < angles.Count; i++)
        {
            foreach (float turn in new[] { -AngleSlack, AngleSlack })
            {
                var turned = angles.ToArray();
                turned[i] = AngleSearch.Normalise(turned[i] + turn);
                var outcome = LevelPlayer.Play(level, json, turned, frames);
                gameSeconds += outcome.GameSeconds;
                if (!outcome.Won) return $"throw {i + 1} turned {turn:+0;-0} degree loses";
            }
            for (int late = 1; late <= MaxLateFrames; late++)
            {
                var outcome = LevelPlayer.Play(level, json, angles, frames, lateThrow: i, lateFrames: late);
                gameSeconds += outcome.GameSeconds;
                if (!outcome.Won) return $"throw {i + 1} made {late} frames late loses";
            }
        }
        return null;
    }

    /// <summary>The stars the stored throws earn, played exactly.</summary>
    public static RunOutcome Exact(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames) =>
        LevelPlayer.Play(level, json, angles, frames);
}
