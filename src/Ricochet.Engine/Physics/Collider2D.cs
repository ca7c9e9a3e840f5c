using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the rigid body on its own object or the nearest ancestor's;
/// with none it is static. Its shape is placed by its transform relative to that body, scale and mirroring
/// included. Disabling the collider or deactivating its object takes it out of the world.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private float friction = 0.4f;
    private float bounciness;
    private Vector2 offset;
    private Action<SceneObject>? layerHandler;

    internal BodyBinding? Binding { get; set; }
    internal readonly List<Fixture> Fixtures = new();

    /// <summary>Circle fixtures made ahead (never on a body) for the collider's circles, used instead of new ones.</summary>
    private Stack<Fixture>? spareCircles;
    private Stack<Fixture>? sparePolygons;
    internal Affine2 BakedTransform;
    internal int SeenVersion;

    /// <summary>A trigger reports overlaps (OnTriggerEnter2D/Exit2D) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
            if (Binding != null) SceneObject.Context.Physics.TriggerChanged(this);
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var f in Fixtures) f.Friction = value;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
        }
    }

    /// <summary>Shape centre in the object's own coordinates.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Binding?.Rigidbody;

    /// <summary>World bounds of the shape as placed now; an empty box at the object's position when not in the world.</summary>
    public Bounds2D Bounds
    {
        get
        {
            World?.EnsureAttached(this);
            if (Fixtures.Count == 0)
            {
                var p = Transform.Position.XY();
                return new Bounds2D(p, p);
            }
            var box = ShapeQueries.BoxOf(Fixtures[0]);
            for (int i = 1; i < Fixtures.Count; i++)
            {
                var other = ShapeQueries.BoxOf(Fixtures[i]);
                box.Combine(ref other);
            }
            return new Bounds2D(box.LowerBound.ToNumerics(), box.UpperBound.ToNumerics());
        }
    }

    /// <summary>True when the world point lies inside this collider's shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.EnsureAttached(this);
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    private PhysicsWorld? World => IsActiveAndEnabled ? SceneObject.Context.Physics : null;

    /// <summary>Adds this collider's convex pieces, placed by <paramref name="toBody"/> (collider space to body space).</summary>
    internal abstract void BuildShapes(in Affine2 toBody, ShapeBuffer into);

    /// <summary>Room for the fixtures and the layer handler, made with a template instance built ahead.</summary>
    internal override void PrepareAhead()
    {
        if (Fixtures.Capacity == 0) Fixtures.Capacity = 4;
        layerHandler ??= OnLayerChanged;
        JoinsAhead = true;
        // Without a rigid body in its tree it will get a static body of its own (a blast zone): made now too.
        if (GetComponentInParent<Rigidbody2D>() == null)
        {
            SpareStatic = new BodyBinding(new nkast.Aether.Physics2D.Dynamics.Body(), Transform, null);
            SpareStatic.Colliders.Capacity = 1;
        }
        SceneObject.Context.Physics.ExpectAhead(PiecesAhead);
    }

    /// <summary>Built ahead and not yet in the world, so the world counts it among those it keeps room for.</summary>
    internal bool JoinsAhead { get; set; }

    /// <summary>The static body made for a collider built ahead with no rigid body to join; taken when it joins.</summary>
    internal BodyBinding? SpareStatic { get; set; }

    /// <summary>How many fixtures this collider makes at most, for the broad phase's room.</summary>
    private protected virtual int PiecesAhead => 1;

    /// <summary>
    /// The spare fixture made to carry <paramref name="shape"/>, or null when there is none for it. A fixture
    /// keeps a copy of its shape, and the spare's copy is given what a new fixture's copy would take from the
    /// shape: a circle's radius and centre, a polygon's corners, normals and mass.
    /// </summary>
    internal Fixture? TakeSpareFixture(Shape shape)
    {
        if (shape is CircleShape && spareCircles != null && spareCircles.TryPop(out var spare)) return Carry(spare, shape);
        if (shape is PolygonShape && sparePolygons != null && sparePolygons.TryPop(out spare)) return Carry(spare, shape);
        return null;
    }

    /// <summary>Whether <paramref name="fixture"/>'s copy of its shape is of the kind <paramref name="shape"/> is, so it can carry it.</summary>
    internal static bool CanCarry(Fixture fixture, Shape shape) =>
        (shape is CircleShape && fixture.Shape is CircleShape) || (shape is PolygonShape && fixture.Shape is PolygonShape);

    /// <summary>Gives the fixture's copy of its shape what a new fixture's copy of <paramref name="shape"/> would have.</summary>
    internal static Fixture Carry(Fixture fixture, Shape shape)
    {
        if (shape is CircleShape circle)
        {
            var copy = (CircleShape)fixture.Shape;
            copy.Radius = circle.Radius;
            copy.Position = circle.Position;
        }
        else
        {
            var polygon = (PolygonShape)shape;
            var copy = (PolygonShape)fixture.Shape;
            CopyInto(polygon.Vertices, copy.Vertices);
            CopyInto(polygon.Normals, copy.Normals);
            copy.MassData = polygon.MassData;
        }
        return fixture;
    }

    private static void CopyInto(Vertices from, Vertices to)
    {
        to.Clear();
        for (int i = 0; i < from.Count; i++) to.Add(from[i]);
    }

    /// <summary>Makes <paramref name="count"/> spare circle fixtures, for a collider built ahead.</summary>
    private protected void PrepareCircles(int count)
    {
        spareCircles ??= new Stack<Fixture>(count);
        for (int i = 0; i < count; i++) spareCircles.Push(new Fixture(ShapeFactory.Circle(Vector2.Zero, 1f)));
    }

    /// <summary>Makes <paramref name="count"/> spare polygon fixtures with room for the most corners Aether takes, for a collider built ahead.</summary>
    private protected void PreparePolygons(int count)
    {
        sparePolygons ??= new Stack<Fixture>(count);
        for (int i = 0; i < count; i++)
        {
            var spare = new Fixture(new PolygonShape(ShapeFactory.Density));
            var copy = (PolygonShape)spare.Shape;
            copy.Vertices.Capacity = Settings.MaxPolygonVertices;
            copy.Normals.Capacity = Settings.MaxPolygonVertices;
            sparePolygons.Push(spare);
        }
    }

    /// <summary>Subclasses call this when their size changes so the body gets the new shape.</summary>
    protected void ShapeChanged()
    {
        if (Binding != null) SceneObject.Context.Physics.Rebuild(this);
    }

    protected internal override void OnEnable()
    {
        layerHandler ??= OnLayerChanged;
        SceneObject.LayerChanged += layerHandler;
        SceneObject.Context.Physics.Attach(this);
    }

    protected internal override void OnDisable()
    {
        if (layerHandler != null) SceneObject.LayerChanged -= layerHandler;
        SceneObject.Context.Physics.Detach(this);
    }

    private void OnLayerChanged(SceneObject _) => SceneObject.Context.Physics.RefreshFilter(this);

    /// <summary>Offset and the object's scale in collider space before <paramref name="toBody"/>.</summary>
    private protected Vector2 Place(in Affine2 toBody, Vector2 local) => toBody.Apply(local + offset);

    /// <summary>Largest axis scale of the placement, for radii (circles stay circles).</summary>
    private protected static float RadiusScale(in Affine2 toBody)
    {
        float sx = MathF.Sqrt(toBody.A * toBody.A + toBody.C * toBody.C);
        float sy = MathF.Sqrt(toBody.B * toBody.B + toBody.D * toBody.D);
        return MathF.Max(sx, sy);
    }
}
