using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>One drawn primitive of an attachment, in the attachment's own coordinates.</summary>
public abstract class Shape
{
    public abstract void Draw(ICanvas canvas, in Affine2 m, Color tint);

    /// <summary>Points around an arc, counter-clockwise from <paramref name="fromDegrees"/>, for outlines of round shapes.</summary>
    protected static IEnumerable<Vector2> Arc(Vector2 center, float radius, float fromDegrees, float sweepDegrees, int segments)
    {
        for (int i = 0; i <= segments; i++)
            yield return center + radius * VectorMath.FromAngle(fromDegrees + sweepDegrees * i / segments);
    }
}
