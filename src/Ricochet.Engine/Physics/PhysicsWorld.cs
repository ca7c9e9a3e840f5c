using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>
/// The physics world of one engine, over an Aether world. Before each step it builds bodies for new colliders
/// and teleports bodies whose objects game code moved; after it, moving bodies write their pose back and the
/// contact changes of the step wait, as data, until <see cref="DeliverMessages"/> sends them out.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Placements differing by less than this are the same (float noise from turning an object back and forth).</summary>
    private const float PlacementTolerance = 1e-4f;

    private readonly EngineContext context;
    private World world;
    private readonly List<BodyBinding> bindings = new();

    /// <summary>
    /// The bindings of rigid bodies, in the same order: the work before and after a step passes the static ones by.
    /// It keeps the room of <see cref="bindings"/>, so it grows only when that list does (room given to one is given to both).
    /// </summary>
    private readonly List<BodyBinding> moving = new();
    private readonly List<Collider2D> pending = new();

    /// <summary>Fixtures that colliders built ahead will bring when they join; the broad phase keeps room for them.</summary>
    private int piecesAhead;

    /// <summary>
    /// Rigid bodies and colliders built ahead and not joined yet (a collider without a body gets a static body of
    /// its own): the world's lists keep room for them.
    /// </summary>
    private int bodiesAhead, collidersAhead;
    private bool roomDue;
    private readonly Stack<int> roomScratch = new();
    private readonly ShapeBuffer shapeBuffer = new();
    private readonly List<Collider2D> rehome = new();

    /// <summary>
    /// The fixtures a collider's re-placement inside its body took off, carrying its new shapes in place of new
    /// ones (as a spare built ahead does), so a zone that turns with its figure allocates nothing.
    /// </summary>
    private readonly List<Fixture> replaced = new(8);
    private readonly List<BodyBinding> bullets = new();
    /// <summary>Work list of body registration and removal: the colliders to re-home.</summary>
    private readonly List<Collider2D> collidersBelow = new();
    private readonly List<PhysicsEvent> events = new(ContactTracker.ExpectedEvents);
    private ContactTracker tracker;
    private StaticTriggerScan staticScan;
    private TriggerSweep sweep;
    private readonly MessageDispatcher dispatcher = new();

    /// <summary>
    /// Set whenever a static or kinematic shape may have moved, appeared, gone or changed layers: the own
    /// trigger test between such bodies only has something new to find then.
    /// </summary>
    private bool layoutChanged = true;

    /// <summary>
    /// The bodies changed since the own trigger test last ran (trigger flags included, which call for no test of
    /// their own): only pairs with one of them can have started or stopped overlapping. Null: test every pair.
    /// </summary>
    private List<BodyBinding>? touched;
    private readonly List<BodyBinding> touchedList = new();

    internal PhysicsWorld(EngineContext context)
    {
        this.context = context;
        (world, tracker, Queries, staticScan, sweep) = Build(new AVector2(0f, -9.81f));
        context.Layers.MatrixChanged += RefreshAllFilters;
    }

    private static (World, ContactTracker, ShapeQueries, StaticTriggerScan, TriggerSweep) Build(AVector2 gravity)
    {
        var world = new World(gravity);
        var tracker = new ContactTracker(world.ContactManager);
        var queries = new ShapeQueries(world);
        return (world, tracker, queries, new StaticTriggerScan(queries, tracker, world.ContactManager.BroadPhase), new TriggerSweep(queries, tracker));
    }

    /// <summary>
    /// Starts over on a new Aether world once the last body is gone (a scene switch): a world that has held
    /// bodies keeps its broad-phase tree and pools, which orders a new scene's contacts differently, so the same
    /// level would not play quite the same reached from a menu as from a fresh start.
    /// </summary>
    internal void ResetIfEmpty()
    {
        if (bindings.Count > 0 || pending.Count > 0) return;
        (world, tracker, Queries, staticScan, sweep) = Build(world.Gravity);
        bullets.Clear();
        events.Clear();
        rehome.Clear();
        foreach (var b in touchedList) b.Touched = false;
        touchedList.Clear();
        touched = null;
        layoutChanged = true;
    }

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value.ToAether() : world.Gravity;
    }

    /// <summary>
    /// Managed bytes Aether itself has allocated inside its steps so far (its own overlap test for trigger pairs
    /// builds new distance proxies every step), in the contact search it runs when a body is teleported and in
    /// adding a body to its world; benchmarks tell these apart from the engine's and the game's.
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent inside Aether's steps so far, so a benchmark can set a frame against the step inside it.</summary>
    public long LibraryTicks { get; private set; }

    /// <summary>Bodies in the world, static collider bodies included.</summary>
    public int BodyCount => bindings.Count;

    internal World AetherWorld => world;

    internal ShapeQueries Queries { get; private set; }

    /// <summary>One step of the world; the frame loop takes one per fixed step, a benchmark may drive it alone.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        FlushPending();
        SyncFromTransforms();
        BeforeStep(dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        world.Step(dt);
        LibraryTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        AfterStep();
        if (layoutChanged)
        {
            layoutChanged = false;
            staticScan.Run(bindings, touched);
            foreach (var b in touchedList) b.Touched = false;
            touchedList.Clear();
            touched = touchedList;
        }
        sweep.Run(bullets);
        tracker.Flush(events);
    }

    /// <summary>Sends out the contact messages of the steps taken since the last delivery.</summary>
    public void DeliverMessages() => dispatcher.Deliver(events);

    // ---- colliders and bodies ----

    internal void Attach(Collider2D collider)
    {
        if (collider.Binding != null || pending.Contains(collider)) return;
        if (collider.JoinsAhead)
        {
            collider.JoinsAhead = false;
            collidersAhead = Math.Max(0, collidersAhead - 1);
        }
        pending.Add(collider);
    }

    internal void Detach(Collider2D collider)
    {
        pending.Remove(collider);
        var binding = collider.Binding;
        if (binding == null) return;
        RemoveFixtures(collider);
        binding.Remove(collider);
        collider.Binding = null;
        if (binding.Rigidbody == null && binding.Colliders.Count == 0) RemoveBinding(binding);
        else ApplyMass(binding);
    }

    /// <summary>Makes sure a collider asked about (bounds, point tests) is in the world and where its object is.</summary>
    internal void EnsureAttached(Collider2D collider)
    {
        if (pending.Contains(collider)) FlushPending();
        if (collider.Binding != null) SyncFromTransform(collider.Binding);
    }

    internal void RegisterBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.Binding != null) return;
        var frame = rigidbody.Transform;
        var binding = rigidbody.Spare ?? new BodyBinding(new Body(), frame, rigidbody);
        if (rigidbody.Spare != null) bodiesAhead = Math.Max(0, bodiesAhead - 1);
        rigidbody.Spare = null;
        var body = binding.Body;
        AddBody(body, frame, BodyType.Dynamic);
        binding.FrameVersion = frame.Version;
        binding.WrittenPosition = body.Position;
        binding.WrittenAngle = body.Rotation;
        rigidbody.Binding = binding;
        AddBinding(binding);
        moving.Add(binding);
        rigidbody.ConfigureNewBody(body);
        ApplySettings(rigidbody);
        rigidbody.RestoreMotion(body);
        // Colliders below that belonged to a body further up (or to none) now move with this one.
        var below = collidersBelow;
        rigidbody.SceneObject.CollectComponentsInChildren(below);
        foreach (var c in below)
        {
            if (c.Binding == binding || NearestBody(c) != rigidbody) continue;
            Detach(c);
            Attach(c);
        }
        below.Clear();
    }

    /// <summary>Places a body that was never in a world and adds it, as Aether's own CreateBody does.</summary>
    private void AddBody(Body body, Transform frame, BodyType type)
    {
        body.Position = frame.Position.XY().ToAether();
        body.Rotation = frame.WorldAngle * VectorMath.Deg2Rad;
        body.BodyType = type;
        // Aether grows its own pools as a body joins (kilobytes now and then): its bytes, not ours.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Add(body);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    internal void UnregisterBody(Rigidbody2D rigidbody)
    {
        var binding = rigidbody.Binding;
        if (binding == null) return;
        rigidbody.RememberMotion(binding.Body);
        // A copy, as detaching changes the binding's list; the copy list is the world's, reused.
        var leaving = collidersBelow;
        leaving.AddRange(binding.Colliders);
        foreach (var c in leaving)
        {
            Detach(c);
            // Still-enabled colliders find their new owner (a body further up, or a static body) before the next step.
            if (c.IsActiveAndEnabled) Attach(c);
        }
        leaving.Clear();
        RemoveBinding(binding);
        rigidbody.Binding = null;
        rigidbody.ClearMoveTargets();
    }

    internal void ApplySettings(Rigidbody2D rigidbody)
    {
        var binding = rigidbody.Binding;
        if (binding == null) return;
        var body = binding.Body;
        body.BodyType = rigidbody.BodyType switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };
        body.Enabled = rigidbody.Simulated;
        LayoutChanged(binding);
        body.FixedRotation = rigidbody.FreezeRotation;
        body.IgnoreGravity = rigidbody.GravityScale != 1f;
        ApplyMass(binding);
    }

    /// <summary>Rebuilds a collider's shapes after its size or offset changed.</summary>
    internal void Rebuild(Collider2D collider)
    {
        var binding = collider.Binding;
        if (binding == null) return;
        RemoveFixtures(collider, keep: true);
        collider.BakedTransform = Placement(collider, binding);
        AddFixtures(collider, binding);
        ApplyMass(binding);
    }

    internal void RefreshFilter(Collider2D collider)
    {
        int layer = AetherConvert.ClampLayer(collider.SceneObject.Layer);
        var category = AetherConvert.CategoryOf(layer);
        var mask = AetherConvert.MaskOf(context.Layers, layer);
        LayoutChanged(collider.Binding);
        foreach (var f in collider.Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    /// <summary>A collider's trigger flag changed: its pairs are looked at again by the next own trigger test, which it does not call for.</summary>
    internal void TriggerChanged(Collider2D collider) => Touch(collider.Binding);

    private void LayoutChanged(BodyBinding? binding)
    {
        layoutChanged = true;
        Touch(binding);
    }

    private void Touch(BodyBinding? binding)
    {
        if (binding == null || binding.Touched) return;
        binding.Touched = true;
        touchedList.Add(binding);
    }

    /// <summary>
    /// Wakes every dynamic body resting against this one. Aether wakes them itself when a shape leaves the world
    /// or stops colliding, but not when game code teleports a body: a plank asleep on a support that is moved
    /// away would stay floating where it was.
    /// </summary>
    private static void WakeNeighbours(Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
        }
    }

    private void RefreshAllFilters()
    {
        foreach (var b in bindings)
            foreach (var c in b.Colliders) RefreshFilter(c);
    }

    /// <summary>Counts the fixtures of a collider built ahead, so the broad phase has room for them before they join.</summary>
    internal void ExpectAhead(int pieces)
    {
        piecesAhead += pieces;
        collidersAhead++;
        roomDue = true;
        MakeListRoom();
    }

    /// <summary>Counts a rigid body built ahead, so the body lists have room for it before it joins.</summary>
    internal void ExpectBodyAhead()
    {
        bodiesAhead++;
        roomDue = true;
        MakeListRoom();
    }

    /// <summary>The instances built ahead are dropped (a scene switch): their fixtures and bodies will not join.</summary>
    internal void ForgetAhead() => piecesAhead = bodiesAhead = collidersAhead = 0;

    /// <summary>
    /// Grows the broad phase and the world's lists, after the attachments that follow a build ahead, for every
    /// shape and body those instances may add.
    /// </summary>
    private void MakeRoomIfDue()
    {
        if (!roomDue) return;
        roomDue = false;
        int shapes = world.ContactManager.BroadPhase.ProxyCount + piecesAhead;
        BroadPhaseRoom.Ensure(world.ContactManager.BroadPhase, shapes, roomScratch);
        MakeListRoom();
    }

    /// <summary>
    /// Room in the world's lists for the shapes and bodies there are and those built ahead: made as they are
    /// built, and again once what joined after them (the rest of a level) may have taken it.
    /// </summary>
    private void MakeListRoom()
    {
        Queries.MakeRoom(world.ContactManager.BroadPhase.ProxyCount + piecesAhead);
        int bodies = bindings.Count + bodiesAhead + collidersAhead;
        bindings.EnsureCapacity(bodies);
        moving.Capacity = Math.Max(moving.Capacity, bindings.Capacity);
        // A joint joins only with a body built ahead.
        WorldListRoom.Ensure(world, bodies, world.JointList.Count + bodiesAhead);
        bullets.EnsureCapacity(bodies);
        touchedList.EnsureCapacity(bodies);
        pending.EnsureCapacity(pending.Count + collidersAhead);
        rehome.EnsureCapacity(collidersAhead);
        collidersBelow.EnsureCapacity(collidersAhead);
    }

    private void FlushPending()
    {
        if (pending.Count == 0)
        {
            MakeRoomIfDue();
            return;
        }
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (!c.IsActiveAndEnabled || c.Binding != null) continue;
            var binding = NearestBody(c)?.Binding ?? CreateStaticBinding(c);
            binding.Add(c);
            c.Binding = binding;
            c.SeenVersion = c.Transform.Version;
            c.BakedTransform = Placement(c, binding);
            AddFixtures(c, binding);
            ApplyMass(binding);
        }
        pending.Clear();
        MakeListRoom();
        MakeRoomIfDue();
    }

    private BodyBinding CreateStaticBinding(Collider2D collider)
    {
        var frame = collider.Transform;
        var binding = collider.SpareStatic ?? new BodyBinding(new Body(), frame, null);
        collider.SpareStatic = null;
        AddBody(binding.Body, frame, BodyType.Static);
        binding.FrameVersion = frame.Version;
        AddBinding(binding);
        return binding;
    }

    /// <summary>Adds a binding; the list of moving ones grows with the list of all, so it never grows on its own in play.</summary>
    private void AddBinding(BodyBinding binding)
    {
        bindings.Add(binding);
        if (moving.Capacity < bindings.Capacity) moving.Capacity = bindings.Capacity;
    }

    private void RemoveBinding(BodyBinding binding)
    {
        if (binding.Touched)
        {
            binding.Touched = false;
            touchedList.Remove(binding);
        }
        foreach (var f in binding.Body.FixtureList) f.Tag = null;
        world.Remove(binding.Body);
        bindings.Remove(binding);
        if (binding.Rigidbody != null) moving.Remove(binding);
    }

    private void AddFixtures(Collider2D collider, BodyBinding binding)
    {
        shapeBuffer.Clear();
        collider.BuildShapes(collider.BakedTransform, shapeBuffer);
        foreach (var shape in shapeBuffer.Shapes)
        {
            var fixture = TakeReplaced(shape);
            if (fixture == null)
            {
                fixture = collider.TakeSpareFixture(shape);
                if (fixture != null) piecesAhead--;
            }
            fixture ??= new Fixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            binding.Body.Add(fixture);
            collider.Fixtures.Add(fixture);
        }
        replaced.Clear();
        LayoutChanged(binding);
        RefreshFilter(collider);
    }

    private Fixture? TakeReplaced(Shape shape)
    {
        for (int i = 0; i < replaced.Count; i++)
        {
            var fixture = replaced[i];
            if (!Collider2D.CanCarry(fixture, shape)) continue;
            replaced.RemoveAt(i);
            return Collider2D.Carry(fixture, shape);
        }
        return null;
    }

    /// <summary>Takes the collider's fixtures off its body; with <paramref name="keep"/> they carry its shapes again in the <see cref="AddFixtures"/> that follows.</summary>
    private void RemoveFixtures(Collider2D collider, bool keep = false)
    {
        var body = collider.Binding!.Body;
        foreach (var f in collider.Fixtures)
        {
            if (keep) replaced.Add(f);
            staticScan.Forget(f);
            body.Remove(f);
            // Aether's broad phase keeps freed tree nodes with their last fixture; without its tag it reaches nothing of ours.
            f.Tag = null;
        }
        collider.Fixtures.Clear();
        LayoutChanged(collider.Binding);
    }

    /// <summary>Every body gets density-1 shapes; the rigid body's mass then replaces the computed one, inertia scaled alike.</summary>
    private static void ApplyMass(BodyBinding binding)
    {
        var rigidbody = binding.Rigidbody;
        var body = binding.Body;
        if (rigidbody == null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        float computed = body.Mass;
        float inertia = body.Inertia;
        body.Mass = rigidbody.Mass;
        if (!rigidbody.FreezeRotation && inertia > 0f && computed > 0f) body.Inertia = inertia * rigidbody.Mass / computed;
    }

    /// <summary>The nearest enabled rigid body on the collider's object or an ancestor.</summary>
    private static Rigidbody2D? NearestBody(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.Binding != null) return rb;
        }
        return null;
    }

    /// <summary>Collider space to body space: what is left of the object's world map after the body's own pose.</summary>
    private static Affine2 Placement(Collider2D collider, BodyBinding binding) =>
        BodyBinding.BodyFrameOf(binding.Frame).Inverse().Compose(collider.Transform.LocalToWorld);

    // ---- transform sync ----

    private void SyncFromTransforms()
    {
        rehome.Clear();
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            // Colliders on the frame itself share its version, so an unmoved frame with no others needs no look.
            if (b.Frame.Version == b.FrameVersion && b.CollidersBelowFrame == 0) continue;
            SyncFromTransform(b);
        }
        if (rehome.Count == 0) return;
        foreach (var c in rehome)
        {
            Detach(c);
            Attach(c);
        }
        FlushPending();
    }

    /// <summary>Teleports the body to its object if game code moved it, and re-places colliders moved inside it.</summary>
    internal void SyncFromTransform(BodyBinding binding)
    {
        var frame = binding.Frame;
        if (frame.Version != binding.FrameVersion)
        {
            binding.FrameVersion = frame.Version;
            WakeNeighbours(binding.Body);
            // Aether looks for the moved body's new contacts at once and builds them, as in a step: its own bytes.
            long before = GC.GetAllocatedBytesForCurrentThread();
            binding.Body.SetTransform(frame.Position.XY().ToAether(), frame.WorldAngle * VectorMath.Deg2Rad);
            LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            binding.Body.Awake = true;
            LayoutChanged(binding);
            binding.WrittenPosition = binding.Body.Position;
            binding.WrittenAngle = binding.Body.Rotation;
        }
        var colliders = binding.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int version = c.Transform.Version;
            if (version == c.SeenVersion) continue;
            c.SeenVersion = version;
            if (NearestBody(c) != binding.Rigidbody)
            {
                rehome.Add(c);
                continue;
            }
            var placement = Placement(c, binding);
            if (SamePlacement(placement, c.BakedTransform)) continue;
            c.BakedTransform = placement;
            RemoveFixtures(c, keep: true);
            AddFixtures(c, binding);
            ApplyMass(binding);
        }
    }

    private static bool SamePlacement(in Affine2 a, in Affine2 b) =>
        MathF.Abs(a.A - b.A) < PlacementTolerance && MathF.Abs(a.B - b.B) < PlacementTolerance &&
        MathF.Abs(a.C - b.C) < PlacementTolerance && MathF.Abs(a.D - b.D) < PlacementTolerance &&
        MathF.Abs(a.TX - b.TX) < PlacementTolerance && MathF.Abs(a.TY - b.TY) < PlacementTolerance;

    private void BeforeStep(float dt)
    {
        var gravity = world.Gravity;
        foreach (var b in moving)
        {
            var rb = b.Rigidbody!;
            var body = b.Body;
            b.StartCenter = body.WorldCenter;
            b.StartAngle = body.Rotation;
            if (body.BodyType == BodyType.Dynamic && body.IgnoreGravity && rb.GravityScale != 0f)
                body.ApplyForce(gravity * (rb.GravityScale * body.Mass), body.WorldCenter);
            if (body.BodyType != BodyType.Kinematic) continue;
            if (rb.MoveTarget is { } target) body.LinearVelocity = (target.ToAether() - body.Position) * (1f / dt);
            if (rb.RotationTarget is { } angle) body.AngularVelocity = (angle * VectorMath.Deg2Rad - body.Rotation) / dt;
        }
    }

    /// <summary>Writes moved bodies' poses back to their objects, and picks out the bodies the trigger sweep follows.</summary>
    private void AfterStep()
    {
        bullets.Clear();
        foreach (var b in moving)
        {
            var rb = b.Rigidbody!;
            var body = b.Body;
            if (TriggerSweep.Follows(body)) bullets.Add(b);
            if (rb.MoveTarget != null || rb.RotationTarget != null)
            {
                if (rb.MoveTarget != null) body.LinearVelocity = AVector2.Zero;
                if (rb.RotationTarget != null) body.AngularVelocity = 0f;
                rb.ClearMoveTargets();
            }
            var position = body.Position;
            float angle = body.Rotation;
            if (position == b.WrittenPosition && angle == b.WrittenAngle) continue;
            b.WrittenPosition = position;
            b.WrittenAngle = angle;
            if (body.BodyType != BodyType.Dynamic) LayoutChanged(b);
            b.Frame.SetWorldPose(position.ToNumerics(), angle * VectorMath.Rad2Deg);
            b.FrameVersion = b.Frame.Version;
            foreach (var c in b.Colliders) c.SeenVersion = c.Transform.Version;
        }
    }
}
