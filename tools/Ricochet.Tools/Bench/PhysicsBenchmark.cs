/*
 * Measures what the engine adds to a physics step by running one scene twice, as engine objects
 * and directly on Aether. Run warms the JIT on throwaway worlds, builds the two measured ones from
 * BenchLevel, steps them untimed, then times them in alternating blocks. TimeBlock adds ticks and
 * bytes to running totals, from which the per-step figures and the ratio come. A setting changed
 * in one of the two builders needs its match in the other, or the ratio compares different scenes.
 */
using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Tools.Bench;

/// <summary>
/// One engine fixed step (Aether step, transform sync, own trigger tests, messages delivered to components)
/// against a bare Aether step of the same world, measured in alternating blocks within one run.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int WarmUpSteps = 300;
    /// <summary>
    /// An even number, so each side goes first in 10 of the 20 rounds; 20 rounds of 150 make 3000
    /// timed steps a side.
    /// </summary>
    private const int Rounds = 20;
    private const int StepsPerRound = 150;
    private const int JitWarmUpSteps = 1000;
    private const float Dt = GameTime.FixedDeltaTime;
    private static readonly TimeSpan JitWarmUp = TimeSpan.FromSeconds(1.5);

    public string Name => "physics";

    public string Summary => "engine physics step against a bare Aether step on the same level";

    public int Run(string[] args)
    {
        WarmUpJit();
        // Comes before BuildEngineLevel, which is handed no world: its scene objects join the
        // engine context current on this thread.
        var host = new HeadlessHost();
        var engine = host.Context.Physics;
        var zones = BuildEngineLevel();
        var bare = BuildBareWorld();

        for (int i = 0; i < WarmUpSteps; i++)
        {
            EngineStep(engine);
            bare.Step(Dt);
        }

        // Both delegates are made once, outside the timed blocks, so creating them adds no bytes
        // to the figures, and both sides pay for the same kind of call.
        Action engineStep = () => EngineStep(engine);
        Action bareStep = () => bare.Step(Dt);
        long engineTicks = 0, bareTicks = 0, engineBytes = 0, bareBytes = 0;
        for (int r = 0; r < Rounds; r++)
        {
            // The side timed second in a round runs the same scene on caches and branch history the first one
            // warmed, a few percent faster, so the sides take turns going first.
            bool engineFirst = r % 2 == 0;
            if (engineFirst) TimeBlock(engineStep, ref engineTicks, ref engineBytes);
            TimeBlock(bareStep, ref bareTicks, ref bareBytes);
            if (!engineFirst) TimeBlock(engineStep, ref engineTicks, ref engineBytes);
        }

        int steps = Rounds * StepsPerRound;
        // Ticks to microseconds per step: at 10,000,000 ticks a second, 300,000 ticks are 30,000
        // us, or 10 us for each of 3000 steps. The factor 1e6 also makes the division
        // floating-point.
        double engineUs = engineTicks * 1e6 / Stopwatch.Frequency / steps;
        double bareUs = bareTicks * 1e6 / Stopwatch.Frequency / steps;
        // The listeners count from the moment the level is built, so messages from the 300 warm-up
        // steps are in this sum as well.
        int messages = zones.Sum(z => z.Messages);
        Console.WriteLine($"physics bench: {BenchLevel.BodyCount} bodies ({BenchLevel.Stacks * BenchLevel.BoxesPerStack} boxes, " +
                          $"1 projectile, {BenchLevel.Zones.Length} trigger zones), {steps} steps after {WarmUpSteps} warm-up " +
                          $"and {JitWarmUp.TotalSeconds:F1} s on throwaway copies for the JIT");
        Console.WriteLine($"engine step:      {engineUs,8:F2} us/step, {(double)engineBytes / steps,8:F1} B/step allocated " +
                          $"({messages} trigger messages delivered)");
        Console.WriteLine($"bare Aether step: {bareUs,8:F2} us/step, {(double)bareBytes / steps,8:F1} B/step allocated");
        Console.WriteLine($"engine/bare step ratio: {engineUs / bareUs:F2}");
        return 0;
    }

    /// <summary>
    /// The byte counter is read before the clock starts and after it stops, which keeps that
    /// reading out of the time. It covers the current thread only.
    /// </summary>
    private static void TimeBlock(Action step, ref long ticks, ref long bytes)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < StepsPerRound; i++) step();
        ticks += Stopwatch.GetTimestamp() - start;
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>
    /// Steps throwaway copies of both worlds for a while first, so the timed blocks run the JIT's final code on
    /// both sides rather than its first, unoptimised tiers. It runs on a thread of its own: the engine context
    /// is per thread, and the measured level must not share one with these copies.
    /// </summary>
    private static void WarmUpJit()
    {
        var thread = new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            // The clock is checked between batches, so the batch under way at 1.5 s still finishes
            // its 1000 steps.
            while (clock.Elapsed < JitWarmUp)
            {
                var engine = new HeadlessHost().Context.Physics;
                BuildEngineLevel();
                var bare = BuildBareWorld();
                for (int i = 0; i < JitWarmUpSteps; i++)
                {
                    EngineStep(engine);
                    bare.Step(Dt);
                }
            }
        });
        thread.Start();
        // Waiting here keeps the warm-up from competing with the measured steps for the processor.
        thread.Join();
    }

    /// <summary>
    /// Delivery is a call of its own after the step; without it, the cost of calling the components
    /// would be missing from the engine's figure.
    /// </summary>
    private static void EngineStep(PhysicsWorld world)
    {
        world.Step(Dt);
        world.DeliverMessages();
    }

    /// <summary>
    /// Returns the zone listeners so that Run can add up their messages. Walls and zones get a
    /// collider but no Rigidbody2D, the counterpart of the static bodies in BuildBareWorld.
    /// </summary>
    private static List<ZoneListener> BuildEngineLevel()
    {
        foreach (var (centre, size) in BenchLevel.Solids)
        {
            var solid = new SceneObject("wall") { Tag = "wall" };
            solid.Transform.Position = new Vector3(centre, 0f);
            solid.AddComponent<BoxCollider2D>().Size = size;
        }
        var zones = new List<ZoneListener>();
        foreach (var (centre, radius) in BenchLevel.Zones)
        {
            var zone = new SceneObject("zone");
            zone.Transform.Position = new Vector3(centre, 0f);
            var circle = zone.AddComponent<CircleCollider2D>();
            circle.Radius = radius;
            circle.IsTrigger = true;
            zones.Add(zone.AddComponent<ZoneListener>());
        }
        foreach (var centre in BenchLevel.BoxCentres())
        {
            var box = new SceneObject("box") { Tag = "woodenBox" };
            box.Transform.Position = new Vector3(centre, 0f);
            box.AddComponent<BoxCollider2D>().Size = new Vector2(BenchLevel.BoxSize);
            box.AddComponent<Rigidbody2D>();
        }
        var shot = new SceneObject("shot") { Tag = "playerShuriken" };
        shot.Transform.Position = new Vector3(BenchLevel.ShotStart, 0f);
        var collider = shot.AddComponent<CircleCollider2D>();
        collider.Radius = BenchLevel.ShotRadius;
        collider.Bounciness = 1f;
        var rb = shot.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.IsBullet = true;
        rb.Velocity = BenchLevel.ShotVelocity;
        return zones;
    }

    /// <summary>The same level straight on Aether: unit masses, the same shapes, gravity and flags.</summary>
    private static World BuildBareWorld()
    {
        // BuildEngineLevel sets no world gravity, friction or angular damping, so the literals in
        // this method have to agree with the engine's own defaults.
        var world = new World(new AVector2(0f, -9.81f));
        foreach (var (centre, size) in BenchLevel.Solids)
            world.CreateRectangle(size.X, size.Y, 1f, new AVector2(centre.X, centre.Y), 0f, BodyType.Static).FixtureList[0].Friction = 0.4f;
        foreach (var (centre, radius) in BenchLevel.Zones)
            world.CreateCircle(radius, 1f, new AVector2(centre.X, centre.Y), BodyType.Static).FixtureList[0].IsSensor = true;
        // Mass is density times area, so one over the area gives mass 1: a 0.5 by 0.5 box has area
        // 0.25 and needs density 4.
        float boxDensity = 1f / (BenchLevel.BoxSize * BenchLevel.BoxSize);
        foreach (var centre in BenchLevel.BoxCentres())
        {
            var box = world.CreateRectangle(BenchLevel.BoxSize, BenchLevel.BoxSize, boxDensity, new AVector2(centre.X, centre.Y), 0f, BodyType.Dynamic);
            box.FixtureList[0].Friction = 0.4f;
            box.AngularDamping = 0.05f;
        }
        // The same rule for a disc: radius 0.1 gives an area of about 0.0314 and a density of
        // about 31.8.
        float shotDensity = 1f / (MathF.PI * BenchLevel.ShotRadius * BenchLevel.ShotRadius);
        var shot = world.CreateCircle(BenchLevel.ShotRadius, shotDensity, new AVector2(BenchLevel.ShotStart.X, BenchLevel.ShotStart.Y), BodyType.Dynamic);
        shot.FixtureList[0].Restitution = 1f;
        shot.FixtureList[0].Friction = 0.4f;
        shot.IgnoreGravity = true;
        shot.IsBullet = true;
        shot.AngularDamping = 0.05f;
        shot.LinearVelocity = new AVector2(BenchLevel.ShotVelocity.X, BenchLevel.ShotVelocity.Y);
        return world;
    }

    /// <summary>Stands for the game components that listen on trigger zones.</summary>
    internal sealed class ZoneListener : Component
    {
        /// <summary>
        /// Entering and leaving both count, so one pass through a zone adds 2.
        /// </summary>
        public int Messages;

        protected override void OnTriggerEnter2D(Collider2D other) => Messages++;

        protected override void OnTriggerExit2D(Collider2D other) => Messages++;
    }
}
