using Ricochet.Game;

namespace Ricochet.Tools.Levels;

/// <summary>
/// What `levels report` measures of one level by playing it: the random player's shares, the throw at the
/// nearest target, and the gold and stars its stored solution earns.
/// </summary>
public sealed record LevelMeasures(int Level, RandomPlayer.Shares Random, NearestTargetThrow.Outcome OneThrow, int Gold, int Stars, int Throws)
{
    public static LevelMeasures Of(LevelFolders folders, int level)
    {
        double seconds = 0;
        string json = File.ReadAllText(folders.MapPath(level));
        var random = RandomPlayer.Measure(level, json, RandomPlayer.Weapons(json), ref seconds);
        var one = NearestTargetThrow.Try(level, json, ref seconds);
        var solution = StoredSolution.Read(folders.SolutionPath(level), out _);
        var stored = solution == null ? null : LevelPlayer.Play(level, json, solution.Angles, solution.Frames);
        return new LevelMeasures(level, random, one, stored?.Won == true ? stored.Gold : 0, stored?.Won == true ? stored.Stars : 0, solution?.Throws.Count ?? 0);
    }

    public static List<LevelMeasures> All(LevelFolders folders, int workers)
    {
        var all = new List<LevelMeasures>();
        var bar = new ProgressBar(LevelNumbers.LEVEL_COUNT, "measure");
        WorkerPool.Run(Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).ToList(), workers, level => Of(folders, level), m =>
        {
            all.Add(m);
            bar.Advance();
        });
        bar.Clear();
        return all.OrderBy(m => m.Level).ToList();
    }
}
