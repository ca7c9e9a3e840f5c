namespace Ricochet.Tools.Levels;

/// <summary>
/// How long a level's check for `verify` is likely to take, for ordering the work: every check replays the level
/// up to its last stored throw and a while after. A rough guide only (how long the props take to fall still is
/// not in it); with the checks cut into short pieces, a guess off by a level costs little at the end.
/// </summary>
public static class VerifyCost
{
    /// <summary>The estimate in frames; a level whose solution cannot be read fails at once and costs nothing.</summary>
    public static double Of(LevelFolders folders, int level) =>
        StoredSolution.Read(folders.SolutionPath(level), out _) is { } solution ? Of(solution) : 0;

    public static double Of(StoredSolution solution) => solution.Throws[^1].Frame;
}
