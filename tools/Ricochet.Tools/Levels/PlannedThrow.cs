namespace Ricochet.Tools.Levels;

/// <summary>
/// One throw of a solution: the aim in degrees (0 right, 90 up) and the frame, counted from the level's start,
/// at which it is made. A throw is never made before the previous projectiles are gone.
/// </summary>
public sealed record PlannedThrow(float Angle, long Frame);
