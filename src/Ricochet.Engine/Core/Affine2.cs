using System.Numerics;

namespace Ricochet.Engine;

/// <summary>A 2D affine map in column form: p' = L·p + T, with L = [[A, B], [C, D]].</summary>
public readonly record struct Affine2(float A, float B, float C, float D, float TX, float TY)
{
    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    public Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + TX, C * p.X + D * p.Y + TY);

    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + B * v.Y, C * v.X + D * v.Y);

    public Vector2 Translation => new(TX, TY);

    public float Determinant => A * D - B * C;

    /// <summary>This map after <paramref name="inner"/>: (this ∘ inner)(p) = this(inner(p)).</summary>
    public Affine2 Compose(in Affine2 inner) => new(
        A * inner.A + B * inner.C, A * inner.B + B * inner.D,
        C * inner.A + D * inner.C, C * inner.B + D * inner.D,
        A * inner.TX + B * inner.TY + TX, C * inner.TX + D * inner.TY + TY);

    public Affine2 Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        return new(ia, ib, ic, id, -(ia * TX + ib * TY), -(ic * TX + id * TY));
    }

    /// <summary>Translation, then z rotation (degrees), then the mirror/flip factors, then scale.</summary>
    public static Affine2 FromTrs(Vector2 position, float degrees, float flipX, float flipY, Vector2 scale)
    {
        float r = degrees * VectorMath.Deg2Rad;
        // One call for both: the same values as Sin and Cos called apart, in less time (poses are made every frame).
        var (s, c) = MathF.SinCos(r);
        float sx = scale.X, sy = scale.Y;
        // L = F · R · S with F = diag(flipX, flipY)
        return new(flipX * c * sx, -flipX * s * sy, flipY * s * sx, flipY * c * sy, position.X, position.Y);
    }
}
