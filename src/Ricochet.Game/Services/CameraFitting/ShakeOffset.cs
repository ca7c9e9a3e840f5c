using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Services.CameraFitting;

/// <summary>Random offsets for camera shakes, from the engine's seeded random source so runs repeat.</summary>
internal static class ShakeOffset
{
    /// <summary>A point drawn uniformly inside the ball of the given radius.</summary>
    public static Vector3 InsideSphere(float radius)
    {
        Vector3 p;
        do p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p * radius;
    }
}
