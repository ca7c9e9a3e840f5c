namespace Ricochet.Engine.Animation;

/// <summary>A named moment of an animation (a footstep, the release of a throw) with optional payload values.</summary>
public sealed record AnimationEvent(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
