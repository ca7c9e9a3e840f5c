/*
 * Builds a repeatable load for the frame benchmark: a camera and a fixed number of moving shapes.
 * Register only stores the builder under the scene's name and hands that name back for loading;
 * Build then creates the objects, drawing positions and speeds from the current context's random
 * source. Each shape carries a Drift, which moves and turns it on every update, so no two frames
 * need the same geometry.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Desktop.Bench;

/// <summary>
/// A crowded scene for the frame benchmark: 300 shapes in outlined boxes, balls and stars that all move every
/// frame, over a banded backdrop, so both the update and the drawing of a busy level are measured.
/// </summary>
internal static class BusyScene
{
    public const string Name = "BenchBusy";
    public const int ShapeCount = 300;

    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color[] Fills = [Color.FromHex("#B5793E"), Color.FromHex("#3C4450"), Color.FromHex("#C9D1DA"), Color.FromHex("#D9503F"), Color.FromHex("#8FD3E8")];

    public static string Register(EngineContext context)
    {
        context.Scenes.Register(Name, Build);
        return Name;
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = new Vector4(0.55f, 0.75f, 0.52f, 1f);
        var random = EngineContext.Current.Random;
        for (int i = 0; i < ShapeCount; i++)
        {
            var obj = new SceneObject("Busy" + i);
            obj.Transform.LocalPosition = new Vector3(random.Range(-9f, 9f), random.Range(-5f, 5f), 0);
            var drift = obj.AddComponent<Drift>();
            drift.Velocity = new Vector2(random.Range(-2f, 2f), random.Range(-2f, 2f));
            drift.Spin = random.Range(-180f, 180f);
            var visual = obj.AddComponent<ShapeVisual>();
            // A separate order for each shape gives overlapping ones a definite stacking.
            visual.OrderInLayer = i;
            // Fills repeat every 5 and shapes every 3, so all 15 pairings occur, 20 times each; i
            // = 7 gives the third fill on a circle.
            var fill = Fills[i % Fills.Length];
            visual.Add((i % 3) switch
            {
                0 => VisualShape.RoundedRect(Vector2.Zero, new Vector2(0.8f), 0.05f, fill, Ink, 0.04f),
                1 => VisualShape.Circle(Vector2.Zero, 0.4f, fill, Ink, 0.04f),
                _ => VisualShape.Polygon(Star(), fill, Ink, 0.04f),
            });
        }
    }

    private static Vector2[] Star()
    {
        var p = new Vector2[8];
        // Even corners lie at radius 0.45 and odd ones at 0.15, 45 degrees apart, which makes a
        // four-pointed star.
        for (int i = 0; i < p.Length; i++) p[i] = VectorMath.FromAngle(i * 45f) * (i % 2 == 0 ? 0.45f : 0.15f);
        return p;
    }

    /// <summary>Moves and turns its object, bouncing off the edges of the level area.</summary>
    internal sealed class Drift : Component
    {
        public Vector2 Velocity { get; set; }
        public float Spin { get; set; }

        protected override void Update()
        {
            var p = Transform.LocalPosition.XY() + Velocity * Time.DeltaTime;
            // Only the velocity turns; the step that crossed the edge is still stored, so shapes
            // can briefly sit just outside the limit.
            if (MathF.Abs(p.X) > 9.2f) Velocity = Velocity with { X = -Velocity.X };
            if (MathF.Abs(p.Y) > 5f) Velocity = Velocity with { Y = -Velocity.Y };
            Transform.LocalPosition = new Vector3(p, 0);
            var e = Transform.LocalEulerAngles;
            // Scaling by the frame time keeps speeds per second at any frame rate: a spin of 180
            // turns 3 degrees in a 1/60 s frame.
            Transform.LocalEulerAngles = e with { Z = Transform.Wrap(e.Z + Spin * Time.DeltaTime) };
        }
    }
}
