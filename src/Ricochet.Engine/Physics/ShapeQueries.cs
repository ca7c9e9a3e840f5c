using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Broad-phase candidate search and exact shape overlap without garbage: a query's two distance proxies are
/// filled into vertex arrays kept for the purpose, where Aether's own overlap test builds new ones on every call
/// (and a proxy kept per shape would cost one for every shape that joins in play).
/// </summary>
internal sealed class ShapeQueries
{
    private readonly World world;
    private readonly List<Fixture> candidates = new();
    private readonly QueryReportFixtureDelegate collect;
    private readonly Dictionary<float, DistanceProxy> probes = new();

    /// <summary>
    /// Per side of a query, one vertex array per corner count: a proxy has as many corners as its array is long.
    /// </summary>
    private readonly AVector2[][][] corners = [NewCornerArrays(), NewCornerArrays()];

    public ShapeQueries(World world)
    {
        this.world = world;
        collect = f => { candidates.Add(f); return true; };
    }

    /// <summary>Room for as many candidates as the broad phase can hold shapes, so a query in play never grows the list.</summary>
    public void MakeRoom(int shapes) => candidates.EnsureCapacity(shapes);

    /// <summary>Fixtures whose fat boxes overlap <paramref name="box"/>; the list is reused by the next call.</summary>
    public List<Fixture> Candidates(ref AABB box)
    {
        candidates.Clear();
        world.QueryAABB(collect, ref box);
        return candidates;
    }

    /// <summary>
    /// The fixture's box where its body is now. Aether's own per-fixture box is not kept up to date as bodies
    /// move, so it is never used.
    /// </summary>
    public static AABB BoxOf(Fixture fixture)
    {
        var xf = fixture.Body.GetTransform();
        fixture.Shape.ComputeAABB(out AABB box, ref xf, 0);
        return box;
    }

    /// <summary>
    /// The shape's distance proxy as Aether's own constructor makes it, for one side of a query (0 or 1): it holds
    /// that side's vertex array, which the next proxy of the same side and corner count overwrites.
    /// </summary>
    public DistanceProxy ProxyOf(Shape shape, int side)
    {
        switch (shape)
        {
            case CircleShape circle:
            {
                var vertices = corners[side][1];
                vertices[0] = circle.Position;
                return Proxy(vertices, circle.Radius);
            }
            case PolygonShape polygon when polygon.Vertices.Count <= Settings.MaxPolygonVertices:
            {
                var from = polygon.Vertices;
                var vertices = corners[side][from.Count];
                for (int i = 0; i < vertices.Length; i++) vertices[i] = from[i];
                return Proxy(vertices, polygon.Radius);
            }
            default:
                return new DistanceProxy(shape, 0);
        }
    }

    private static DistanceProxy Proxy(AVector2[] vertices, float radius)
    {
        var proxy = default(DistanceProxy);
        ProxyMembers.Vertices(ref proxy) = vertices;
        ProxyMembers.Radius(ref proxy) = radius;
        return proxy;
    }

    /// <summary>Aether keeps a proxy's fields to itself; its constructor is the only way in, and it allocates.</summary>
    private static class ProxyMembers
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
        public static extern ref AVector2[] Vertices(ref DistanceProxy proxy);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
        public static extern ref float Radius(ref DistanceProxy proxy);
    }

    private static AVector2[][] NewCornerArrays()
    {
        var arrays = new AVector2[Settings.MaxPolygonVertices + 1][];
        for (int n = 0; n < arrays.Length; n++) arrays[n] = new AVector2[n];
        return arrays;
    }

    /// <summary>A circle of the given radius for casts, kept per radius (the guides of a game use a handful).</summary>
    public DistanceProxy ProbeCircle(float radius)
    {
        if (!probes.TryGetValue(radius, out var proxy))
        {
            proxy = new DistanceProxy(new CircleShape(radius, 1f), 0);
            probes.Add(radius, proxy);
        }
        return proxy;
    }

    /// <summary>
    /// The unit vector from the nearest point of <paramref name="fixture"/>'s core to a probe circle centred at
    /// <paramref name="centre"/> (zero when the centre lies on or inside that core).
    /// </summary>
    public System.Numerics.Vector2 NormalAt(Fixture fixture, System.Numerics.Vector2 centre, DistanceProxy probe)
    {
        var input = new DistanceInput
        {
            ProxyA = probe,
            ProxyB = ProxyOf(fixture.Shape, 1),
            TransformA = new ATransform(centre.ToAether(), 0f),
            TransformB = fixture.Body.GetTransform(),
            UseRadii = false,
        };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        var away = (output.PointA - output.PointB).ToNumerics();
        float length = away.Length();
        return length > 1e-6f ? away / length : System.Numerics.Vector2.Zero;
    }

    public bool Overlap(Fixture a, Fixture b)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(a.Shape, 0),
            ProxyB = ProxyOf(b.Shape, 1),
            TransformA = a.Body.GetTransform(),
            TransformB = b.Body.GetTransform(),
            UseRadii = true,
        };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance < 10f * Settings.Epsilon;
    }

    public bool Overlap(Fixture a, in ATransform at, Fixture b) => DistanceBetween(a, at, b) < 10f * Settings.Epsilon;

    /// <summary>Gap between fixture <paramref name="a"/> placed at <paramref name="at"/> and fixture <paramref name="b"/> where it is.</summary>
    public float DistanceBetween(Fixture a, in ATransform at, Fixture b)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(a.Shape, 0),
            ProxyB = ProxyOf(b.Shape, 1),
            TransformA = at,
            TransformB = b.Body.GetTransform(),
            UseRadii = true,
        };
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance;
    }

    /// <summary>The layer test Aether applies to a pair, for the pairs the engine tests itself.</summary>
    public static bool FiltersCollide(Fixture a, Fixture b) =>
        (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;

    /// <summary>The body origin transform for a centre of mass and angle.</summary>
    public static ATransform TransformAt(Body body, AVector2 centre, float angle)
    {
        var xf = new ATransform(AVector2.Zero, angle);
        var local = body.LocalCenter;
        xf.p = centre - nkast.Aether.Physics2D.Common.Complex.Multiply(ref local, ref xf.q);
        return xf;
    }
}
