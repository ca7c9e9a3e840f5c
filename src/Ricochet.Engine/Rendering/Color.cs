namespace Ricochet.Engine;

/// <summary>An RGBA colour with components in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA". Read from spans, since painters call it while they draw.</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.AsSpan().TrimStart('#');
        return new Color(Part(h, 0), Part(h, 2), Part(h, 4), h.Length >= 8 ? Part(h, 6) : 1f);
    }

    private static float Part(ReadOnlySpan<char> hex, int at) =>
        byte.Parse(hex.Slice(at, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture) / 255f;

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Multiplies every channel (tinting and fading).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color Scaled(float factor) => new(Math.Clamp(R * factor, 0, 1), Math.Clamp(G * factor, 0, 1), Math.Clamp(B * factor, 0, 1), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
