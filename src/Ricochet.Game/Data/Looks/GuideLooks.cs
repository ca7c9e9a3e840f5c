using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Level.Aim;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// How predicted and flown paths are drawn, in world units: beads along the path with a dark rim so they read
/// over any backdrop, a ring where the first contact lands, and beads that fade along the stretch after it.
/// </summary>
public static class GuideLooks
{
    public const int SortingLayer = LookLayers.AimLayer;

    /// <summary>How far past its first bounce a predicted path is shown (world units): a hint of the course, not the solution.</summary>
    public const float AfterBounce = 1.6f;

    private const float BeadSpacing = 0.3f;
    private const float BeadRadius = 0.09f;
    private const float RimWidth = 0.045f;
    private const float RingWidth = 0.07f;
    private const float TrailWidth = 0.06f;
    /// <summary>The contact ring is never smaller than this, so it reads round the smallest projectile.</summary>
    private const float RingRadius = 0.26f;

    public static readonly Color Aim = Palette.Cream;
    public static readonly Color Ghost = Color.FromHex("#7FE0FF");
    public static readonly Color Cancel = Palette.RedLight;
    public static readonly Color Contact = Palette.GoldLight;
    private static readonly Color Rim = Palette.Ink.WithAlpha(0.75f);

    /// <summary>The path's beads up to its contact, the contact ring, then the fading stretch.</summary>
    public static void Path(ICanvas canvas, in Affine2 m, AimPath path, float radius, Color color, Color mark)
    {
        var points = path.Points;
        if (points.Length < 2) return;
        float carry = 0f;
        int toContact = Math.Max(path.ToContact, 1);
        for (int i = 1; i < toContact; i++) carry = Beads(canvas, m, points[i - 1], points[i], carry, color, 1f, 1f, 0f, 0f);
        if (path.HasContact)
        {
            var centre = points[toContact - 1];
            float ring = MathF.Max(radius, RingRadius);
            canvas.OutlineCircle(m, centre, ring, RingWidth * 2.6f, Rim.WithAlpha(Rim.A * color.A));
            canvas.OutlineCircle(m, centre, ring, RingWidth, mark);
            canvas.FillCircle(m, path.ContactPoint, BeadRadius + RimWidth, Rim.WithAlpha(Rim.A * color.A));
            canvas.FillCircle(m, path.ContactPoint, BeadRadius, mark);
        }
        float total = 0f;
        for (int i = toContact; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
        if (total <= 0f) return;
        // The stretch after the bounce fades out along its own length.
        float done = 0f;
        carry = BeadSpacing * 0.5f;
        for (int i = toContact; i < points.Length; i++)
        {
            float length = Vector2.Distance(points[i - 1], points[i]);
            carry = Beads(canvas, m, points[i - 1], points[i], carry, color, 0.85f, 0f, done / total, length / total);
            done += length;
        }
    }

    /// <summary>A short caption over the level (the hint's note or moment) on a dark pill, so it reads on any backdrop.</summary>
    public static void Caption(ICanvas canvas, in Affine2 m, Vector2 at, string text, Color color)
    {
        if (text.Length == 0) return;
        const float size = 0.44f;
        var box = canvas.MeasureText(text, size) + new Vector2(0.5f, 0.2f);
        // Kept whole inside the field's sides.
        float reach = MathF.Max(0f, Level.LevelArea.Width / 2f - box.X / 2f - 0.3f);
        at.X = Math.Clamp(at.X, -reach, reach);
        canvas.FillRoundedRect(m, at, box, box.Y / 2f, Palette.Ink.WithAlpha(0.7f * color.A));
        canvas.Text(m, text, at, size, color, TextAnchor.MiddleCenter);
    }

    /// <summary>Where a moving part must stand for a hint's moment: a ring, crossed along the part's angle.</summary>
    public static void PartMark(ICanvas canvas, in Affine2 m, Vector3 placement, Color color)
    {
        var centre = new Vector2(placement.X, placement.Y);
        var along = VectorMath.FromAngle(placement.Z) * 0.7f;
        canvas.OutlineCircle(m, centre, 0.35f, RingWidth * 2.4f, Rim.WithAlpha(Rim.A * color.A));
        canvas.OutlineCircle(m, centre, 0.35f, RingWidth, color);
        canvas.Line(m, centre - along, centre + along, RingWidth * 2.4f, Rim.WithAlpha(Rim.A * color.A));
        canvas.Line(m, centre - along, centre + along, RingWidth, color);
    }

    /// <summary>A faint line through a flown path.</summary>
    public static void Trail(ICanvas canvas, in Affine2 m, ReadOnlySpan<Vector2> points, Color color)
    {
        var rim = Rim.WithAlpha(Rim.A * color.A * 0.6f);
        for (int i = 1; i < points.Length; i++) canvas.Line(m, points[i - 1], points[i], TrailWidth + RimWidth * 2f, rim);
        for (int i = 1; i < points.Length; i++) canvas.Line(m, points[i - 1], points[i], TrailWidth, color);
    }

    /// <summary>A ring round the ninja crossed through: letting go here throws nothing.</summary>
    public static void CancelMark(ICanvas canvas, in Affine2 m, Vector2 centre, float radius)
    {
        canvas.OutlineCircle(m, centre, radius, RingWidth * 2.4f, Rim);
        canvas.OutlineCircle(m, centre, radius, RingWidth * 1.2f, Cancel);
        var d = new Vector2(radius, radius) * 0.45f;
        var e = new Vector2(radius, -radius) * 0.45f;
        canvas.Line(m, centre - d, centre + d, RingWidth * 1.6f, Cancel);
        canvas.Line(m, centre - e, centre + e, RingWidth * 1.6f, Cancel);
    }

    /// <summary>
    /// Beads every <see cref="BeadSpacing"/> along a segment, the first <paramref name="carry"/> in; alpha runs
    /// from <paramref name="alphaFrom"/> to <paramref name="alphaTo"/> over the stretch the segment belongs to,
    /// of which it covers [<paramref name="at"/>, <paramref name="at"/> + <paramref name="share"/>]. Returns the next carry.
    /// </summary>
    private static float Beads(ICanvas canvas, in Affine2 m, Vector2 from, Vector2 to, float carry, Color color, float alphaFrom, float alphaTo,
        float at, float share)
    {
        float length = Vector2.Distance(from, to);
        if (length <= 0f) return carry;
        float s = carry;
        for (; s <= length; s += BeadSpacing)
        {
            float t = at + share * (s / length);
            float alpha = alphaFrom + (alphaTo - alphaFrom) * t;
            var p = Vector2.Lerp(from, to, s / length);
            canvas.FillCircle(m, p, BeadRadius + RimWidth, Rim.WithAlpha(Rim.A * alpha * color.A));
            canvas.FillCircle(m, p, BeadRadius, color.WithAlpha(color.A * alpha));
        }
        return s - length;
    }
}
