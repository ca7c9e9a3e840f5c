namespace Ricochet.Playtest.Soak;

/// <summary>How the soak wins one level: throw angles in bar order, the earliest frame of each from the level's start, the stars expected.</summary>
public sealed record LevelPlan(int Level, IReadOnlyList<float> Angles, IReadOnlyList<long> Frames, int Stars, string Source);
