using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Level;

/// <summary>
/// One object placed in a level: the name of its template and its world position, Euler angles (degrees)
/// and local scale.
/// </summary>
public sealed record LevelObject(string template, Vector3 position, Vector3 rotation, Vector3 scale)
{
    /// <summary>For tools that lay a level out in a scene and save it: records a placed object's transform.</summary>
    public static LevelObject Create(string template, Transform data) =>
        new(template, data.Position, data.EulerAngles, data.LocalScale);
}
