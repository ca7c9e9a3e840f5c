using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The big moment of a bomb box going off, drawn over its blast: a flash of the whole view, a white-hot core, a
/// shock ring running out past the blast's reach and a spray of sparks, with a heavy kick of the camera. Looks
/// only: it lives on an object of its own (so it outlasts the 0.3 s zone), touches no body, and draws no random
/// numbers, so the game's random sequence, and with it every replay, stays as it was.
/// </summary>
public sealed class BlastBurst : Visual
{
    private static class Tuning
    {
        public const float Seconds = 0.7f;
        public const float ScreenFlashSeconds = 0.2f;
        public const float ScreenFlashAlpha = 0.5f;
        public const float CoreSeconds = 0.25f;
        public const float RingSeconds = 0.5f;
        /// <summary>The ring starts at this share of the blast's reach and runs out to the second.</summary>
        public const float RingFrom = 0.5f, RingTo = 2.1f;
        public const float RingWidth = 0.36f;
        public const int Sparks = 36;
        /// <summary>Each spark lives between the shortest and that plus the spread.</summary>
        public const float SparkSeconds = 0.35f, SparkSecondsSpread = 0.3f;
        public const float SparkSpeed = 12f;
        public const float SparkGravity = -9f;
        public const float KickAmount = 0.32f;
        public const float KickSeconds = 0.5f;
    }

    private static readonly Color ScreenFlash = Color.FromHex("#FFF1C4");
    private static readonly Color Hot = Color.FromHex("#FFFBEA");
    private static readonly Color Flame = Color.FromHex("#FF8A1F");
    private static readonly Color Ember = Color.FromHex("#FFD35C");

    /// <summary>The blast's reach, which sizes the core and the ring.</summary>
    public float Reach { get; set; } = 1.7f;

    private float age;

    /// <summary>A burst on an object of its own; the bomb-box blast that sets one off builds one ahead with itself.</summary>
    public static readonly ObjectTemplate Template = new("BlastBurst", obj =>
    {
        obj.Name = "BlastBurst";
        obj.AddComponent(new BlastBurst { SortingLayer = LookLayers.ProjectileLayer, OrderInLayer = 60 });
    });

    /// <summary>Sets a burst off at <paramref name="at"/> for a blast of <paramref name="reach"/>.</summary>
    public static void Spawn(Vector3 at, float reach) =>
        Template.Instantiate(at, Vector3.Zero).GetComponent<BlastBurst>()!.Reach = reach;

    protected override void Start()
    {
        SceneObject.FindWithTag(GameTags.MainCamera)?.GetComponent<CameraScript>()?.kick(Tuning.KickAmount, Tuning.KickSeconds);
        Destroy(SceneObject, Tuning.Seconds);
    }

    protected override void Update() => age += Time.DeltaTime;

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        DrawScreenFlash(canvas, localToTarget, tint);
        DrawRing(canvas, localToTarget, tint);
        DrawSparks(canvas, localToTarget, tint);
        DrawCore(canvas, localToTarget, tint);
    }

    /// <summary>The whole view lights up for a blink, so the blast reads even at the edge of the eye.</summary>
    private void DrawScreenFlash(ICanvas canvas, in Affine2 m, Color tint)
    {
        float t = age / Tuning.ScreenFlashSeconds;
        var camera = Camera.Main;
        if (t >= 1f || camera == null) return;
        var centre = camera.Transform.Position.XY() - Transform.Position.XY();
        var size = new Vector2(camera.OrthographicSize * 2f * camera.Aspect, camera.OrthographicSize * 2f) * 1.2f;
        canvas.FillRect(m, centre, size, ScreenFlash.WithAlpha(Tuning.ScreenFlashAlpha * (1f - t) * tint.A));
    }

    private void DrawRing(ICanvas canvas, in Affine2 m, Color tint)
    {
        float t = age / Tuning.RingSeconds;
        if (t >= 1f) return;
        float ease = 1f - (1f - t) * (1f - t) * (1f - t);
        float radius = Reach * (Tuning.RingFrom + (Tuning.RingTo - Tuning.RingFrom) * ease);
        float width = Tuning.RingWidth * (1f - 0.8f * t);
        float alpha = (1f - t) * tint.A;
        // A dark rim under the bright band keeps the ring readable over the pale skies of every stage.
        canvas.OutlineCircle(m, Vector2.Zero, radius, width + 0.07f, Palette.Ink.WithAlpha(0.35f * alpha));
        canvas.OutlineCircle(m, Vector2.Zero, radius, width, Flame.WithAlpha(alpha));
        canvas.OutlineCircle(m, Vector2.Zero, radius, width * 0.4f, Hot.WithAlpha(alpha));
    }

    /// <summary>Sparks fly out all round and fall; each one's angle, speed and life come from its number, not from chance.</summary>
    private void DrawSparks(ICanvas canvas, in Affine2 m, Color tint)
    {
        for (int i = 0; i < Tuning.Sparks; i++)
        {
            float life = Tuning.SparkSeconds + Tuning.SparkSecondsSpread * Fraction(i * 0.7548777f);
            float t = age / life;
            if (t >= 1f) continue;
            // The golden angle spreads them evenly without a pattern the eye can see.
            float angle = i * 137.50777f + 11f;
            float speed = Tuning.SparkSpeed * (0.3f + 0.7f * Fraction(i * 0.6180339f));
            var dir = VectorMath.FromAngle(angle);
            var at = dir * speed * age + new Vector2(0f, 0.5f * Tuning.SparkGravity * age * age);
            var velocity = dir * speed + new Vector2(0f, Tuning.SparkGravity * age);
            var tail = at - velocity * 0.05f;
            float width = 0.13f * (1f - 0.7f * t);
            canvas.Line(m, tail, at, width, (i % 3 == 0 ? Hot : Ember).WithAlpha((1f - t * t) * tint.A));
        }
    }

    /// <summary>A white-hot heart in a soft orange glow, swelling past the blast's reach and gone in a quarter second.</summary>
    private void DrawCore(ICanvas canvas, in Affine2 m, Color tint)
    {
        float t = age / Tuning.CoreSeconds;
        if (t >= 1f) return;
        float ease = 1f - (1f - t) * (1f - t);
        float radius = Reach * (0.6f + 0.7f * ease);
        float alpha = (1f - t) * tint.A;
        canvas.FillCircle(m, Vector2.Zero, radius, Flame.WithAlpha(0.22f * alpha));
        canvas.FillCircle(m, Vector2.Zero, radius * 0.8f, Ember.WithAlpha(0.4f * alpha));
        canvas.FillCircle(m, Vector2.Zero, radius * 0.58f, Hot.WithAlpha(0.75f * alpha));
        canvas.FillCircle(m, Vector2.Zero, radius * 0.38f, Color.White.WithAlpha(alpha));
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
