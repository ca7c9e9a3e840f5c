using System.Diagnostics;
using Ricochet.Playtest.Levels;

namespace Ricochet.Tools.Levels;

/// <summary>
/// One level's check for `verify` (see <see cref="LevelVerification"/>), cut into pieces that any thread may run
/// in any order: the waiting check, the exact replay, the settle check, the nearest-target throw and each variant
/// of <see cref="RobustnessCheck"/>, every one a replay on hosts of its own. A long level so ends as soon as
/// its slowest replay, not after all of them one by one. Once every piece is done the line is put together in the
/// check's own order: the first problem in that order is the one reported, with the game seconds played up to
/// it, as checking step by step would. Pieces after a problem already found are skipped.
/// </summary>
public sealed class LevelCheck
{
    private const int Waiting = 0, Exact = 1, Settle = 2, Nearest = 3, FirstVariant = 4;

    private readonly int level;
    private readonly string json;
    private readonly StoredSolution solution;
    private readonly IReadOnlyList<float> angles;
    private readonly IReadOnlyList<long> frames;
    private readonly bool tryNearest;
    private readonly List<RobustnessCheck.Variant> variants;
    private readonly double cost;
    private readonly Action<LevelVerification.Line> onLine;

    private readonly string?[] problems;
    private readonly double[] seconds;
    private RunOutcome? exact;
    private double? settle;
    private NearestTargetThrow.Outcome? nearest;
    private readonly RunOutcome?[] outcomes;

    private int remaining;
    private int firstProblem = int.MaxValue;
    private int broken;
    private long wallTicks;

    private LevelCheck(int level, string json, StoredSolution solution, Action<LevelVerification.Line> onLine, long preparedTicks)
    {
        this.level = level;
        this.json = json;
        this.solution = solution;
        this.onLine = onLine;
        angles = solution.Angles;
        frames = solution.Frames;
        tryNearest = level > LevelMaker.GentleLevels;
        variants = RobustnessCheck.Variants(json, angles);
        cost = VerifyCost.Of(solution);
        int count = FirstVariant + variants.Count;
        problems = new string?[count];
        seconds = new double[count];
        outcomes = new RunOutcome?[variants.Count];
        remaining = count;
        wallTicks = preparedTicks;
    }

    /// <summary>
    /// Reads the level and its solution and makes the checks that need no replay; null, with the level's
    /// <paramref name="failed"/> line, when one of those fails. <paramref name="onLine"/> gets the line once every
    /// piece is done; it may be called on any thread.
    /// </summary>
    public static LevelCheck? Prepare(LevelFolders folders, int level, Action<LevelVerification.Line> onLine, out LevelVerification.Line? failed)
    {
        var clock = Stopwatch.StartNew();
        failed = null;
        string json;
        try
        {
            json = File.ReadAllText(folders.MapPath(level));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = Early(level, e is FileNotFoundException ? "the level file is missing" : e.Message, clock);
            return null;
        }
        var solution = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
        if (solution == null) failed = Early(level, "the solution cannot be read: " + problem, clock);
        else if (HudAreas.Overlaps(json) is [var hidden, ..]) failed = Early(level, "it places something where the HUD covers it: " + hidden, clock);
        return failed == null ? new LevelCheck(level, json, solution!, onLine, clock.Elapsed.Ticks) : null;
    }

    private static LevelVerification.Line Early(int level, string problem, Stopwatch clock) =>
        new(level, false, 0, problem, 0, clock.Elapsed.TotalSeconds);

    /// <summary>
    /// The pieces, in the check's order, each costed as the whole level (<see cref="VerifyCost"/>): handed out
    /// dearest first, a level's pieces go out together and in order, so a problem early on spares the rest.
    /// <paramref name="onFailed"/> hears of a piece that threw; the level then has no line.
    /// </summary>
    public IEnumerable<WorkerPool.Piece> Pieces(Action<int, Exception> onFailed) =>
        Enumerable.Range(0, problems.Length).Select(i => new WorkerPool.Piece(cost, () => Run(i), e =>
        {
            if (Interlocked.Exchange(ref broken, 1) == 0) onFailed(level, e);
            Done();
        }));

    private void Run(int piece)
    {
        if (piece > Volatile.Read(ref firstProblem) || Volatile.Read(ref broken) != 0 || (piece == Nearest && !tryNearest))
        {
            Done();
            return;
        }
        var clock = Stopwatch.StartNew();
        bool fails = Play(piece);
        Interlocked.Add(ref wallTicks, clock.Elapsed.Ticks);
        if (fails) LowerFirstProblem(piece);
        Done();
    }

    /// <summary>Plays one piece and keeps what it found; true when the check would stop at it.</summary>
    private bool Play(int piece)
    {
        double played = 0;
        bool fails;
        switch (piece)
        {
            case Waiting:
                problems[piece] = StillnessCheck.Failure(level, json, ref played);
                fails = problems[piece] != null;
                break;
            case Exact:
                var run = RobustnessCheck.Exact(level, json, angles, frames);
                exact = run;
                played = run.GameSeconds;
                fails = run.Problem != null || !run.Won || run.Stars != solution.Stars;
                break;
            case Settle:
                settle = SettleCheck.Seconds(level, json, angles, frames, ref played, out problems[piece]);
                fails = !(settle <= SettleCheck.Limit);
                break;
            case Nearest:
                nearest = NearestTargetThrow.Try(level, json, ref played);
                fails = nearest.Won;
                break;
            default:
                var outcome = variants[piece - FirstVariant].Play(level, json, frames);
                outcomes[piece - FirstVariant] = outcome;
                played = outcome.GameSeconds;
                // Judged against the stored stars: they are the exact replay's whenever the sweep's result counts.
                fails = RobustnessCheck.Lost(outcome, solution.Stars) != null;
                break;
        }
        seconds[piece] = played;
        return fails;
    }

    private void LowerFirstProblem(int piece)
    {
        int seen = Volatile.Read(ref firstProblem);
        while (piece < seen)
        {
            int was = Interlocked.CompareExchange(ref firstProblem, piece, seen);
            if (was == seen) return;
            seen = was;
        }
    }

    private void Done()
    {
        if (Interlocked.Decrement(ref remaining) == 0 && Volatile.Read(ref broken) == 0) onLine(Line());
    }

    /// <summary>The level's line, read in the check's order; the seconds add up in that order too.</summary>
    private LevelVerification.Line Line()
    {
        double wall = TimeSpan.FromTicks(wallTicks).TotalSeconds;
        double played = seconds[Waiting];
        LevelVerification.Line Fails(int stars, string? problem, double settled = 0) =>
            new(level, false, stars, problem, played, wall, settled);
        if (problems[Waiting] is { } moving) return Fails(0, "it does not wait for the player: " + moving);
        var replay = exact!;
        played += seconds[Exact];
        if (replay.Problem != null || !replay.Won) return Fails(0, replay.Problem ?? "the stored throws do not win");
        if (replay.Stars != solution.Stars) return Fails(replay.Stars, $"the stored throws earn {replay.Stars} stars, the solution says {solution.Stars}");
        played += seconds[Settle];
        if (settle is not { } settled) return Fails(replay.Stars, problems[Settle]);
        if (settled > SettleCheck.Limit) return Fails(replay.Stars, $"its props are still moving {settled:F1} s after the last projectile ended", settled);
        played += seconds[Nearest];
        if (nearest is { Won: true } trivial) return Fails(replay.Stars, $"one throw at the nearest target ({trivial.Angle:F1} degrees) wins it", settled);
        double swept = 0;
        string? failure = null;
        for (int i = 0; i < variants.Count && failure == null; i++)
        {
            swept += seconds[FirstVariant + i];
            if (RobustnessCheck.Lost(outcomes[i]!, replay.Stars) is { } lost) failure = $"{variants[i].Label} {lost}";
        }
        played += swept;
        return new LevelVerification.Line(level, failure == null, replay.Stars, failure, played, wall, settled);
    }
}
