namespace Ricochet.Game.Level;

/// <summary>
/// What a level file may hold. A level is 19.2 x 10.8 units round the origin, so anything far outside these
/// bounds is a damaged or hostile file, and rejecting it keeps huge numbers away from the physics.
/// </summary>
public static class LevelFileLimits
{
    public const int MaxFileBytes = 1 << 20;
    public const int MaxObjects = 2000;
    public const float MaxCoordinate = 1000f;
    public const float MaxAngle = 3600f;
    public const float MaxScale = 100f;

    /// <summary>Smaller x or y scales would collapse an object's colliders to nothing.</summary>
    public const float MinPlanarScale = 0.001f;
}
