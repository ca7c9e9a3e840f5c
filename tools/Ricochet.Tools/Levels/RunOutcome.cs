namespace Ricochet.Tools.Levels;

/// <summary>
/// How one headless play of a level ended, the frames at which its throws were made, and how much of the level
/// it cleared (<see cref="LevelProgress"/>) and the gold its kills paid.
/// </summary>
public sealed record RunOutcome(bool Won, int Stars, IReadOnlyList<PlannedThrow> Throws, long Frames, string? Problem, int Progress, int Gold = 0)
{
    /// <summary>Game seconds the run simulated (the headless host steps 60 frames a second).</summary>
    public double GameSeconds => Frames / 60.0;
}
