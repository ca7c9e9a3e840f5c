namespace Ricochet.Game.Level.Aim;

/// <summary>
/// How a thrown weapon flies, as its template builds it: the guide predicts the same flight the physics gives.
/// <paramref name="HoldsSpeed"/> is true for a projectile that keeps its throwing speed whatever it meets.
/// </summary>
public readonly record struct ProjectileFlight(float Radius, float Speed, float GravityScale, string Layer, bool HoldsSpeed);
