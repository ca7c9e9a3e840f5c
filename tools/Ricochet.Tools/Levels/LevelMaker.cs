using Ricochet.Playtest.Levels;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Makes one level of the campaign: candidates from the generator are solved, checked for a repeatable
/// solution and measured, and the one whose difficulty figure comes nearest the plan's is kept.
/// </summary>
public static class LevelMaker
{
    /// <summary>Above this share of winning first-throw angles a one-weapon level is too easy (after the tutorial levels).</summary>
    public const double MaxSingleWeaponShare = 0.30;

    /// <summary>The first levels teach the throw, and may be as easy as they like.</summary>
    public const int GentleLevels = 10;

    private const int Candidates = 14;

    /// <summary>A level short of three stars is kept only when no candidate earns them, whatever its difficulty.</summary>
    private const double MissingStarsPenalty = 5;

    /// <summary>Further candidates, each of a single motif of any feature already shown, when the planned ones all fail.</summary>
    private const int FallbackCandidates = 12;

    public sealed record Made(string Json, StoredSolution Solution, int Tries, double GameSeconds);

    /// <summary>
    /// Makes level <paramref name="level"/>; another <paramref name="salt"/> gives other candidates for the same level,
    /// and a <paramref name="feature"/> the level may use has its planned candidates built round it.
    /// </summary>
    public static Made? Make(int level, int salt = 0, Action<string>? note = null, Motifs.Feature? feature = null)
    {
        Made? best = null;
        double bestDistance = double.MaxValue, seconds = 0;
        for (int attempt = 0; attempt < Candidates + FallbackCandidates; attempt++)
        {
            if (attempt == Candidates && best != null) break;
            var random = new Random(level * 7919 + attempt + salt * 104_729);
            var plan = StagePlan.For(level, random);
            if (feature is { } f && plan.Allowed.Contains(f)) plan = plan with { Showcase = f };
            if (attempt >= Candidates) plan = plan with { Showcase = null, MotifCount = 1 };
            var candidate = HandMadeLevels.For(level, attempt) ?? LevelGenerator.Make(plan, random);
            if (candidate == null) continue;
            var solved = Solve(level, candidate, ref seconds, note);
            if (solved == null) continue;
            if (level > GentleLevels && candidate.Weapons == 1 && solved.FirstThrowWinShare > MaxSingleWeaponShare)
            {
                note?.Invoke($"level {level} try {attempt}: too easy ({solved.FirstThrowWinShare:P0})");
                continue;
            }
            double distance = Math.Abs(Math.Log((solved.FirstThrowStarShare + 0.005) / (plan.TargetShare + 0.005)))
                + (solved.Stars < 3 ? MissingStarsPenalty : 0);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = new Made(candidate.Json, solved, attempt + 1, 0);
            }
            if (distance < 0.35 || level <= HandMadeLevels.Count) break;
        }
        return best == null ? null : best with { GameSeconds = seconds };
    }

    /// <summary>Solves a level as laid out (made by hand or edited), with the same checks as a generated one.</summary>
    public static StoredSolution? SolveAsLaidOut(int level, string json, IReadOnlyList<string> motifs, ref double seconds)
    {
        int weapons = json.Split("\"LE_").Length - 1;
        return Solve(level, new LevelGenerator.Candidate(json, motifs, weapons), ref seconds);
    }

    private static StoredSolution? Solve(int level, LevelGenerator.Candidate candidate, ref double seconds, Action<string>? note = null)
    {
        if (StillnessCheck.Failure(level, candidate.Json, ref seconds) is { } moving)
        {
            note?.Invoke($"level {level}: does not wait for the player: {moving}");
            return null;
        }
        foreach (bool threeStars in new[] { true, false })
        {
            var search = new AngleSearch(level, candidate.Json, candidate.Weapons, threeStars);
            var found = search.Solve();
            seconds += search.GameSeconds;
            if (found == null) continue;
            var angles = found.Throws.Select(t => t.Angle).ToList();
            var frames = found.Throws.Select(t => t.Frame).ToList();
            if (RobustnessCheck.Failure(level, candidate.Json, angles, frames, ref seconds) != null) continue;
            if (!(SettleCheck.Seconds(level, candidate.Json, angles, frames, ref seconds, out _) <= SettleCheck.Limit)) continue;
            var (wins, starred) = FirstThrowShares(level, candidate.Json, angles, found.Stars, ref seconds);
            return new StoredSolution(level, found.Throws.Select(t => new StoredThrow(t.Angle, t.Frame)).ToList(), found.Stars, wins, starred, candidate.Motifs);
        }
        return null;
    }

    /// <summary>
    /// Of the first-throw angles, every <see cref="AngleSearch.CoarseStep"/> degrees, followed by the rest of the
    /// solution: the share that wins, and the share that still earns the solution's stars.
    /// </summary>
    public static (double Wins, double Starred) FirstThrowShares(int level, string json, IReadOnlyList<float> angles, int stars, ref double seconds)
    {
        int count = (int)(360f / AngleSearch.CoarseStep), wins = 0, starred = 0;
        for (int i = 0; i < count; i++)
        {
            var outcome = LevelPlayer.Play(level, json, [i * AngleSearch.CoarseStep, .. angles.Skip(1)]);
            seconds += outcome.GameSeconds;
            if (outcome.Won) wins++;
            if (outcome.Won && outcome.Stars >= stars) starred++;
        }
        return (wins / (double)count, starred / (double)count);
    }
}
