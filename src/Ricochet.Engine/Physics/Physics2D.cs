using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>The running engine's physics world, for game code.</summary>
public static class Physics2D
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    private static PhysicsWorld World => EngineContext.Current.Physics;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <inheritdoc cref="PhysicsWorld.OverlapPointAll"/>
    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.OverlapPointAll(point, layerMask);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = 1000f, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.CircleCast"/>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask = AllLayers) =>
        World.CircleCast(origin, radius, direction, distance, layerMask);

    /// <summary>Bit mask of the layers that a body on <paramref name="layer"/> collides with.</summary>
    public static int CollisionMaskOf(int layer) => unchecked((int)EngineContext.Current.Layers.MaskOf(layer));

    /// <summary>Bit mask of the named layers, for the queries' layer masks.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << Layers.IndexOf(name);
        return mask;
    }
}
