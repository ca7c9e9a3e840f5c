using System.Diagnostics;

namespace Ricochet.Tools.Levels;

/// <summary>One level made and solved for `levels generate`, timed in game and wall seconds.</summary>
public static class LevelGeneration
{
    public sealed record Line(int Level, string? Map, StoredSolution? Solution, int Tries, double GameSeconds, double WallSeconds);

    public static Line Make(int level, TwinGuard twins, int salt, Motifs.Feature? feature)
    {
        var clock = Stopwatch.StartNew();
        var made = LevelMaker.Make(level, twins, salt, feature: feature);
        return new Line(level, made?.Json, made?.Solution, made?.Tries ?? 0, made?.GameSeconds ?? 0, clock.Elapsed.TotalSeconds);
    }
}
