namespace Ricochet.Tools.Soak;

/// <summary>How the soak wins one level: throw angles in bar order, the earliest frame of each from the level's start, the stars expected.</summary>
internal sealed record LevelPlan(int Level, IReadOnlyList<float> Angles, IReadOnlyList<long> Frames, int Stars, string Source);
