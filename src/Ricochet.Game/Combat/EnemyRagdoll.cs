using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Combat;

/// <summary>How shuriken hits and blasts throw an enemy's ragdoll.</summary>
public static class EnemyRagdoll
{
    /// <summary>A shuriken hit: the enemy goes limp and its root flies off at twice the shuriken's velocity.</summary>
    public static void knockBack(Ragdoll2D? ragdoll, Vector2 force)
    {
        ragdoll?.Apply();
        if (ragdoll?.RootRigidbody is { } root) root.Velocity = force * 2f;
    }

    /// <summary>A blast: the limp enemy's root flies straight away from the blast's centre at <paramref name="power"/>.</summary>
    public static void throwFrom(Ragdoll2D? ragdoll, Transform enemy, SceneObject blast, float power)
    {
        if (ragdoll?.RootRigidbody is not { } root) return;
        var away = (enemy.Position - blast.Transform.Position).XY().Normalized();
        root.Velocity = away * power;
    }
}
