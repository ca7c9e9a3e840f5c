namespace Ricochet.Tools.Levels;

/// <summary>
/// A player who does not aim: every weapon of the bar thrown at an angle drawn at random over the whole circle,
/// each once the previous projectiles are gone, over many seeded draws. The share of draws that win, and that
/// win with three stars, is the level's player-facing difficulty: the lower, the more the aim matters.
/// </summary>
public static class RandomPlayer
{
    /// <summary>Draws for a figure whose standard error is at most 0.5/√200 ≈ 0.035 (0.034 at a share of 0.35).</summary>
    public const int Draws = 200;

    public sealed record Shares(double Wins, double ThreeStars, int Draws)
    {
        /// <summary>The standard error of the win share.</summary>
        public double StdErr => Math.Sqrt(Wins * (1 - Wins) / Math.Max(1, Draws));
    }

    /// <summary>
    /// Plays <paramref name="draws"/> seeded draws; with <paramref name="stopAbove"/> it stops as soon as more than
    /// that share of all the draws has already won (the level is too easy whatever the rest do) and reports the
    /// share so far.
    /// </summary>
    public static Shares Measure(int level, string json, int weapons, ref double seconds, int draws = Draws, double? stopAbove = null)
    {
        var random = new Random(level * 92_821 + 17);
        int wins = 0, three = 0, played = 0;
        for (; played < draws; played++)
        {
            var angles = Enumerable.Range(0, weapons).Select(_ => (float)(random.NextDouble() * 360.0)).ToList();
            var outcome = LevelPlayer.Play(level, json, angles);
            seconds += outcome.GameSeconds;
            if (outcome.Won) wins++;
            if (outcome.Won && outcome.Stars == 3) three++;
            if (stopAbove is { } limit && wins > limit * draws)
            {
                played++;
                break;
            }
        }
        return new Shares(wins / (double)played, three / (double)played, played);
    }

    /// <summary>The weapons a level's bar grants: one marker each.</summary>
    public static int Weapons(string json) => json.Split("\"LE_").Length - 1;
}
