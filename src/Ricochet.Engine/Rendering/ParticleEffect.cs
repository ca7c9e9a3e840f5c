using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// A simple particle system: bursts of particles with a velocity spread, gravity, a lifetime, and size and
/// colour that fade over it. It advances on scaled time by itself, or only when <see cref="Simulate"/> is called
/// (<see cref="ManualAdvance"/>), so a frozen game can still play effects on unscaled time.
/// </summary>
public sealed class ParticleEffect : Visual
{
    private readonly List<Particle> particles = new();
    private float emitDebt;
    private float age;

    public int BurstCount { get; set; } = 12;
    public float EmissionRate { get; set; }
    public float Duration { get; set; } = 0.5f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool ManualAdvance { get; set; }
    public float Lifetime { get; set; } = 0.6f;
    public float Speed { get; set; } = 3f;
    public float SpeedSpread { get; set; } = 0.5f;
    /// <summary>Emission direction in degrees and the spread around it (360 for all round).</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public float Gravity { get; set; } = -6f;
    public float StartSize { get; set; } = 0.12f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Particles live in the world once emitted (they do not follow the emitter).</summary>
    public bool WorldSpace { get; set; } = true;

    public bool IsPlaying { get; private set; }
    public int ParticleCount => particles.Count;

    /// <summary>Room for the first bursts, so an effect built ahead emits them without growing its list.</summary>
    internal override void PrepareAhead() => MakeRoom();

    protected internal override void Awake() => MakeRoom();

    /// <summary>
    /// Room for two bursts and what the emission keeps alive (a particle lives up to 1.3 lifetimes), made once,
    /// when the effect is built ahead or wakes, so playing again grows no list.
    /// </summary>
    private void MakeRoom()
    {
        float alive = float.IsFinite(EmissionRate * Lifetime) ? MathF.Max(0f, EmissionRate * Lifetime * 1.3f) : 0f;
        int room = 2 * Math.Max(0, BurstCount) + (int)MathF.Min(MathF.Ceiling(alive), 4096f);
        if (particles.Capacity < room) particles.Capacity = room;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    public void Play()
    {
        IsPlaying = true;
        age = 0f;
        emitDebt = 0f;
        Emit(BurstCount);
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    protected internal override void Animate()
    {
        if (!ManualAdvance) Simulate(Time.DeltaTime);
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (IsPlaying)
        {
            age += dt;
            if (EmissionRate > 0f)
            {
                emitDebt += EmissionRate * dt;
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (age >= Duration)
            {
                if (Looping) { age = 0f; Emit(BurstCount); }
                else IsPlaying = false;
            }
        }
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity += new Vector2(0, Gravity * dt);
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    private void Emit(int count)
    {
        var random = EngineContext.Current.Random;
        var origin = WorldSpace ? Transform.Position.XY() : Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            float angle = Direction + random.Range(-Spread / 2f, Spread / 2f);
            float speed = Speed * (1f + random.Range(-SpeedSpread, SpeedSpread));
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = VectorMath.FromAngle(angle) * speed,
                Life = Lifetime * random.Range(0.7f, 1.3f),
            });
        }
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        var m = WorldSpace ? Affine2.Identity : localToTarget;
        foreach (var p in particles)
        {
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            canvas.FillCircle(m, p.Position, size, Color.Lerp(StartColor, EndColor, t) * tint);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }
}
