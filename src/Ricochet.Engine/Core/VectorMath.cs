using System.Numerics;

namespace Ricochet.Engine;

/// <summary>Vector helpers shared by the engine and the game.</summary>
public static class VectorMath
{
    /// <summary>Below this length a vector has no usable direction.</summary>
    public const float NormalizeEpsilon = 0.00001f;

    /// <summary>The unit vector, or the zero vector for a vector of length 0.00001 or less, so no NaN ever reaches a body.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector2.Zero;
    }

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Direction of an angle in degrees (0 = right, 90 = up).</summary>
    public static Vector2 FromAngle(float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(c, s);
    }

    /// <summary>Rotates a vector counter-clockwise by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
