using Ricochet.Playtest.Levels;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Makes one level of the campaign: candidates from the generator are checked, cheapest test first, and the one
/// whose random-player win share comes nearest the plan's is kept. After the gentle first levels a candidate is
/// dropped when something of it lies under the HUD (<see cref="HudAreas"/>), when it is a near twin of a level already made (<see cref="TwinGuard"/>), when one throw at the
/// nearest target wins it, when the random player wins it more often than the plan allows
/// (<see cref="StagePlan.ShareLimit"/>), or when no repeatable solution is found. Weapons its solution does not
/// throw are taken off the bar beyond the spares the plan allows (<see cref="StagePlan.SpareLimit"/>).
/// </summary>
public static class LevelMaker
{
    /// <summary>The first levels teach the throw, and may be as easy as they like.</summary>
    public const int GentleLevels = 10;

    private const int Candidates = 12;

    /// <summary>Planned candidates tried in all when none of the first <see cref="Candidates"/> earns three stars.</summary>
    private const int CandidatesShortOfStars = 30;

    /// <summary>A level short of three stars is kept only when no candidate earns them, whatever its difficulty.</summary>
    private const double MissingStarsPenalty = 5;

    /// <summary>Close enough to the planned share to stop looking.</summary>
    private const double GoodEnough = 0.3;

    /// <summary>Draws of the quick first look at the random player's share, before any solving.</summary>
    private const int QuickDraws = 40;

    /// <summary>Further candidates, each of a single motif of any feature already shown, when the planned ones all fail.</summary>
    private const int FallbackCandidates = 10;

    public sealed record Made(string Json, StoredSolution Solution, int Tries, double GameSeconds);

    /// <summary>
    /// Makes level <paramref name="level"/>; another <paramref name="salt"/> gives other candidates for the same level,
    /// and a <paramref name="feature"/> the level may use has its planned candidates built round it.
    /// </summary>
    public static Made? Make(int level, TwinGuard twins, int salt = 0, Action<string>? note = null, Motifs.Feature? feature = null)
    {
        Made? best = null;
        var solvedOnes = new List<(Made Made, double Distance)>();
        double bestDistance = double.MaxValue, seconds = 0;
        int planned = Candidates;
        for (int attempt = 0; attempt < planned + FallbackCandidates; attempt++)
        {
            // Guards are harder to take all with throws that hold: a level short of stars looks further first.
            if (attempt == planned && best != null && best.Solution.Stars < 3 && planned < CandidatesShortOfStars) planned = CandidatesShortOfStars;
            if (attempt == planned && best != null && best.Solution.Stars == 3) break;
            var random = new Random(level * 7919 + attempt + salt * 104_729);
            var plan = StagePlan.For(level, random);
            if (feature is { } f && plan.Allowed.Contains(f)) plan = plan with { Showcase = f };
            if (attempt >= planned) plan = plan with { Showcase = null, MotifCount = 1, MinEnemies = Math.Min(plan.MinEnemies, 2) };
            var candidate = HandMadeLevels.For(level, attempt) ?? LevelGenerator.Make(plan, random);
            if (candidate == null) continue;
            bool handMade = level <= HandMadeLevels.Count;
            if (!handMade && HudAreas.Overlaps(candidate.Json).Count > 0)
            {
                note?.Invoke($"level {level} try {attempt}: something lies under the HUD");
                continue;
            }
            if (!handMade && twins.IsTwin(level, candidate.Json))
            {
                note?.Invoke($"level {level} try {attempt}: a near twin");
                continue;
            }
            var solved = Solve(level, candidate, ref seconds, note);
            if (solved == null) continue;
            // Taking spare weapons off the bar makes the level more like others: look again at what is stored.
            if (!handMade && twins.IsTwin(level, solved.Value.Json))
            {
                note?.Invoke($"level {level} try {attempt}: a near twin once its spares are off the bar");
                continue;
            }
            double distance = Math.Abs(Math.Log((solved.Value.Solution.RandomWinShare + 0.02) / (plan.TargetShare + 0.02)))
                + (solved.Value.Solution.Stars < 3 ? MissingStarsPenalty : 0);
            var made = new Made(solved.Value.Json, solved.Value.Solution, attempt + 1, seconds);
            if (handMade || (distance < GoodEnough && twins.TryAdd(level, made.Json))) return made;
            solvedOnes.Add((made, distance));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = made;
            }
        }
        // Other levels made meanwhile may have taken the best one's place: the nearest that is no twin is kept.
        foreach (var (made, _) in solvedOnes.OrderBy(s => s.Distance))
            if (twins.TryAdd(level, made.Json)) return made with { GameSeconds = seconds };
        return null;
    }

    /// <summary>Solves a level as laid out (made by hand or edited), with the same checks as a generated one.</summary>
    public static StoredSolution? SolveAsLaidOut(int level, string json, IReadOnlyList<string> motifs, ref double seconds)
    {
        var solved = Solve(level, new LevelGenerator.Candidate(json, motifs, RandomPlayer.Weapons(json)), ref seconds, keepBar: true);
        return solved?.Solution;
    }

    private static (string Json, StoredSolution Solution)? Solve(int level, LevelGenerator.Candidate candidate, ref double seconds,
        Action<string>? note = null, bool keepBar = false)
    {
        string json = candidate.Json;
        if (StillnessCheck.Failure(level, json, ref seconds) is { } moving)
        {
            note?.Invoke($"level {level}: does not wait for the player: {moving}");
            return null;
        }
        bool gentle = level <= GentleLevels;
        if (!gentle && NearestTargetThrow.Try(level, json, ref seconds).Won)
        {
            note?.Invoke($"level {level}: one throw at the nearest target wins it");
            return null;
        }
        double limit = StagePlan.ShareLimit(level);
        if (!gentle && RandomPlayer.Measure(level, json, candidate.Weapons, ref seconds, QuickDraws, stopAbove: limit + 0.15).Wins > limit + 0.15)
        {
            note?.Invoke($"level {level}: the random player wins it too often");
            return null;
        }
        foreach (bool threeStars in new[] { true, false })
        {
            double searched = 0;
            var search = new AngleSearch(level, json, candidate.Weapons, threeStars,
                final => RobustnessCheck.Failure(level, json, final.Throws.Select(t => t.Angle).ToList(), final.Throws.Select(t => t.Frame).ToList(), final.Stars, ref searched) == null);
            var found = search.Solve();
            seconds += search.GameSeconds + searched;
            if (found == null) continue;
            var angles = found.Throws.Select(t => t.Angle).ToList();
            var frames = found.Throws.Select(t => t.Frame).ToList();
            int stars = found.Stars;
            string kept = keepBar ? json : WithoutSpares(json, found.Throws.Count + StagePlan.SpareLimit(level));
            if (kept != json)
            {
                // A shorter bar changes the stars of a level without enemies, and what the variants do: check again.
                var exact = RobustnessCheck.Exact(level, kept, angles, frames);
                seconds += exact.GameSeconds;
                if (!exact.Won || RobustnessCheck.Failure(level, kept, angles, frames, exact.Stars, ref seconds) != null) continue;
                stars = exact.Stars;
            }
            if (!(SettleCheck.Seconds(level, kept, angles, frames, ref seconds, out _) <= SettleCheck.Limit)) continue;
            var shares = RandomPlayer.Measure(level, kept, RandomPlayer.Weapons(kept), ref seconds, stopAbove: gentle ? null : limit);
            if (!gentle && shares.Wins > limit)
            {
                note?.Invoke($"level {level}: the random player wins {shares.Wins:P0}");
                return null;
            }
            return (kept, new StoredSolution(level, found.Throws.Select(t => new StoredThrow(t.Angle, t.Frame)).ToList(), stars,
                shares.Wins, shares.ThreeStars, candidate.Motifs));
        }
        return null;
    }

    /// <summary>The level with its bar cut to <paramref name="weapons"/>: the last markers are the ones never thrown.</summary>
    public static string WithoutSpares(string json, int weapons)
    {
        var lines = json.Split('\n').ToList();
        var markers = lines.Select((line, i) => (line, i)).Where(p => p.line.Contains("\"LE_", StringComparison.Ordinal)).Select(p => p.i).ToList();
        if (markers.Count <= weapons) return json;
        foreach (int i in markers.Skip(weapons).OrderByDescending(i => i)) lines.RemoveAt(i);
        // The line before the closing bracket must not end with a comma.
        int last = lines.FindLastIndex(l => l.TrimStart().StartsWith("{ \"template\"", StringComparison.Ordinal));
        lines[last] = lines[last].TrimEnd().TrimEnd(',');
        return string.Join('\n', lines);
    }
}
