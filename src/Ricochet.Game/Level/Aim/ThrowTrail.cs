using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks;

namespace Ricochet.Game.Level.Aim;

/// <summary>
/// Keeps the path the last throw's projectiles flew on screen, faint, until the next throw, so the player can
/// adjust from it.
/// </summary>
public sealed class ThrowTrail : Component
{
    /// <summary>A point is kept once the projectile has moved this far from the last one (world units).</summary>
    public float pointSpacing = 0.12f;

    public float alpha = 0.5f;

    public GameController? controller;

    private const int MaxProjectiles = 3;
    private const int MaxPoints = 1024;

    private readonly Vector2[][] points = [new Vector2[MaxPoints], new Vector2[MaxPoints], new Vector2[MaxPoints]];
    private readonly int[] counts = new int[MaxProjectiles];
    private readonly SceneObject?[] followed = new SceneObject?[MaxProjectiles];
    private int seen;

    protected override void Awake()
    {
        var visual = SceneObject.AddComponent<ShapeVisual>();
        visual.SortingLayer = GuideLooks.SortingLayer;
        visual.Painter = Paint;
    }

    /// <summary>The flown path of each projectile of the last throw.</summary>
    public ReadOnlySpan<Vector2> PathOf(int projectile) => points[projectile].AsSpan(0, counts[projectile]);

    public int Followed { get; private set; }

    protected override void LateUpdate()
    {
        var thrown = controller?.weaponThrowed;
        if (thrown == null) return;
        if (thrown.Count > seen)
        {
            // A new throw: the old path goes, the new one starts.
            Followed = Math.Min(thrown.Count - seen, MaxProjectiles);
            for (int i = 0; i < MaxProjectiles; i++)
            {
                followed[i] = i < Followed ? thrown[seen + i] : null;
                counts[i] = 0;
                if (i < Followed) Add(i, controller!.throwOrigin);
            }
            seen = thrown.Count;
        }
        for (int i = 0; i < Followed; i++)
        {
            var projectile = followed[i];
            if (projectile == null || projectile.IsDestroyed) continue;
            var at = projectile.Transform.Position.XY();
            if (Vector2.Distance(at, points[i][counts[i] - 1]) >= pointSpacing) Add(i, at);
        }
    }

    private void Add(int projectile, Vector2 at)
    {
        if (counts[projectile] < MaxPoints) points[projectile][counts[projectile]++] = at;
    }

    private void Paint(ICanvas canvas, in Affine2 m, Color tint)
    {
        var color = (GuideLooks.Aim * tint).WithAlpha(alpha * tint.A);
        for (int i = 0; i < Followed; i++) GuideLooks.Trail(canvas, m, PathOf(i), color);
    }
}
