/*
 * Puts together a still scene from painted shapes, with no physics: positions are worked out by
 * hand so that things appear to rest on each other. Build makes the camera, then the backdrop,
 * bamboo, ground, boxes, ball, shuriken and title, each in its own method, and leaves the screen
 * interface to SampleInterface. Sizes are in world units, in a view painted 19.2 by 10.8. Sorting
 * layers keep the backdrop behind the bamboo and the bamboo behind the rest; only the shuriken
 * moves, turned by SampleSpinner.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Composition;

/// <summary>
/// A small showcase of the drawing layer: a backdrop gradient, stone ground, wooden boxes, a steel ball and a
/// spinning shuriken, under an interface panel with a working button, so the window, camera, shapes, text and
/// pointer can be checked at a glance.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    private static class Look
    {
        public const float Outline = 0.04f;
        public static readonly Color Ink = Color.FromHex("#1B1A22");
        public static readonly Color SkyTop = Color.FromHex("#F3E2A9");
        public static readonly Color SkyBottom = Color.FromHex("#8CC084");
        public static readonly Color Bamboo = Color.FromHex("#4E8A4A");
        public static readonly Color BambooJoint = Color.FromHex("#3B6B39");
        public static readonly Color Stone = Color.FromHex("#7C7A72");
        public static readonly Color StoneTop = Color.FromHex("#A19E93");
        public static readonly Color Wood = Color.FromHex("#B5793E");
        public static readonly Color WoodDark = Color.FromHex("#8A5529");
        public static readonly Color Nail = Color.FromHex("#3A2A1C");
        public static readonly Color Steel = Color.FromHex("#3C4450");
        public static readonly Color SteelLight = Color.FromHex("#E8EEF5");
        public static readonly Color Blade = Color.FromHex("#C9D1DA");
        public static readonly Color Title = Color.FromHex("#2A1E14");
        /// <summary>
        /// Must be at least 2, because the backdrop divides by this count less one.
        /// </summary>
        public const int BackdropBands = 24;
    }

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = GameTags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The clear colour matches the lowest band of the backdrop, so any strip showing below it
        // blends in.
        camera.AddComponent<Camera>().BackgroundColor = new Vector4(Look.SkyBottom.R, Look.SkyBottom.G, Look.SkyBottom.B, 1);

        Backdrop();
        // The remainders break up the even spacing: the stems stand at x -8.2, -6.6, -5.6, -4.0
        // and -3.0, with widths 0.16, 0.19, 0.22, 0.16 and 0.19.
        for (int i = 0; i < 5; i++) Bamboo(-8.2f + i * 1.3f + (i % 2) * 0.3f, 0.16f + 0.03f * (i % 3));
        Ground();
        // The ground's top is at -4.8 + 0.6 = -4.2. A 1.2 box centred at -3.6 has its base there,
        // and so does the ball of radius 0.5 at -3.7. The third box is centred 1.2 higher and
        // tilted, so its lowest corner dips slightly into the box below.
        WoodenBox(new Vector2(-7.0f, -3.6f), 1.2f, 0f);
        WoodenBox(new Vector2(-5.75f, -3.6f), 1.2f, 0f);
        WoodenBox(new Vector2(-6.4f, -2.4f), 1.2f, 12f);
        SteelBall(new Vector2(6.4f, -3.7f), 0.5f);
        Shuriken(new Vector2(5.2f, 1.6f), 0.55f);
        Title();
        SampleInterface.Build();
    }

    private static void Backdrop()
    {
        var obj = new SceneObject("Backdrop");
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = -10;
        visual.Painter = static (ICanvas canvas, in Affine2 m, Color tint) =>
        {
            const float width = 19.2f, height = 10.8f;
            float band = height / Look.BackdropBands;
            for (int i = 0; i < Look.BackdropBands; i++)
            {
                // Bands are 10.8 / 24 = 0.45 high and placed by their centres, from 5.175 for the
                // first down to -5.175 for the last.
                float y = height / 2f - band * (i + 0.5f);
                // Dividing by 23, not 24, gives the first band exactly SkyTop and the last exactly
                // SkyBottom. The f suffix matters: whole-number division would give 0 for every
                // band but the last.
                var c = Color.Lerp(Look.SkyTop, Look.SkyBottom, i / (Look.BackdropBands - 1f));
                // A hair of overlap hides seams between bands at any scale.
                canvas.FillRect(m, new Vector2(0, y), new Vector2(width, band * 1.02f), c * tint);
            }
        };
    }

    private static void Bamboo(float x, float width)
    {
        var obj = new SceneObject("Bamboo");
        // A 9.6 stem centred at 0.6 runs from -4.2, the ground's top, to 5.4, the backdrop's top.
        obj.Transform.LocalPosition = new Vector3(x, 0.6f, 0);
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = -5;
        visual.Add(VisualShape.Rect(Vector2.Zero, new Vector2(width, 9.6f), Look.Bamboo));
        for (int j = 0; j < 5; j++)
            visual.Add(VisualShape.Rect(new Vector2(0, -3.6f + j * 1.9f), new Vector2(width * 1.25f, 0.07f), Look.BambooJoint));
    }

    private static void Ground()
    {
        var obj = new SceneObject("Ground") { Tag = GameTags.Ground };
        obj.Transform.LocalPosition = new Vector3(0, -4.8f, 0);
        var visual = obj.AddComponent<ShapeVisual>();
        // Slightly wider than the backdrop, 19.4 against 19.2, so the outlined ends fall just
        // outside it. The lighter strip covers 0.42 to 0.58, and the seams start at 0.42 so as not
        // to cross it.
        visual.Add(VisualShape.Rect(Vector2.Zero, new Vector2(19.4f, 1.2f), Look.Stone, Look.Ink, Look.Outline));
        visual.Add(VisualShape.Rect(new Vector2(0, 0.5f), new Vector2(19.4f, 0.16f), Look.StoneTop));
        for (int i = 0; i < 12; i++)
            visual.Add(VisualShape.Line(new Vector2(-9.6f + i * 1.6f + 0.8f, 0.42f), new Vector2(-9.6f + i * 1.6f + 0.8f, -0.6f), Look.Outline, Look.Ink));
    }

    private static void WoodenBox(Vector2 position, float size, float degrees)
    {
        var obj = new SceneObject("WoodenBox") { Tag = GameTags.WoodenBox };
        obj.Transform.LocalPosition = new Vector3(position, 0);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        var visual = obj.AddComponent<ShapeVisual>();
        // Everything but the outline width scales with the size. For 1.2, h is 0.6 and inset 0.12:
        // the dark bottom plank covers -0.6 to -0.48, the brace runs between the corners at 0.48,
        // and the nails sit 0.504 out on each axis.
        float h = size / 2f, inset = size * 0.1f;
        visual.Add(VisualShape.RoundedRect(Vector2.Zero, new Vector2(size), size * 0.06f, Look.Wood, Look.Ink, Look.Outline));
        visual.Add(VisualShape.Rect(new Vector2(0, -h + inset / 2f), new Vector2(size - Look.Outline, inset), Look.WoodDark));
        visual.Add(VisualShape.Line(new Vector2(-h + inset, -h + inset), new Vector2(h - inset, h - inset), size * 0.09f, Look.WoodDark));
        visual.Add(VisualShape.Line(new Vector2(-h + inset, h - inset * 1.5f), new Vector2(h - inset, h - inset * 1.5f), Look.Outline, Look.WoodDark));
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
            visual.Add(VisualShape.Circle(corner * (h - inset * 0.8f), size * 0.03f, Look.Nail));
    }

    private static void SteelBall(Vector2 position, float radius)
    {
        var obj = new SceneObject("MetalBall") { Tag = GameTags.MetalBall };
        obj.Transform.LocalPosition = new Vector3(position, 0);
        var visual = obj.AddComponent<ShapeVisual>();
        visual.Add(VisualShape.Circle(Vector2.Zero, radius, Look.Steel, Look.Ink, Look.Outline));
        // The highlight sits up and to the left by 0.35 of the radius; for 0.5 that is 0.175, with
        // a spot of radius 0.08.
        visual.Add(VisualShape.Circle(new Vector2(-radius * 0.35f, radius * 0.35f), radius * 0.16f, Look.SteelLight));
    }

    private static void Shuriken(Vector2 position, float radius)
    {
        var obj = new SceneObject("Shuriken");
        obj.Transform.LocalPosition = new Vector3(position, 0);
        // One full turn a second; the minus sign makes it clockwise.
        obj.AddComponent<SampleSpinner>().DegreesPerSecond = -360f;
        var points = new Vector2[8];
        for (int i = 0; i < points.Length; i++)
        {
            // Even points are blade tips at the full radius and odd ones the notches at 0.32 of
            // it, every 45 degrees, which gives four blades. For a radius of 0.55 the notches lie
            // at 0.176.
            float r = i % 2 == 0 ? radius : radius * 0.32f;
            points[i] = VectorMath.FromAngle(i * 45f) * r;
        }
        var visual = obj.AddComponent<ShapeVisual>();
        // Raised above the default order so that the blade is drawn over other shapes in its
        // layer.
        visual.OrderInLayer = 5;
        visual.Add(VisualShape.Polygon(points, Look.Blade, Look.Ink, Look.Outline));
        visual.Add(VisualShape.Circle(Vector2.Zero, radius * 0.14f, Look.Steel, Look.Ink, Look.Outline));
    }

    private static void Title()
    {
        var obj = new SceneObject("Title");
        obj.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        var text = obj.AddComponent<TextVisual>();
        text.Text = GameInfo.Title;
        text.FontSize = 1.1f;
        text.Color = Look.Title;
    }
}
