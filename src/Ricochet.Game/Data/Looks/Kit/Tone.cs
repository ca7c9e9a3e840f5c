using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks.Kit;

/// <summary>A colour with its lighter top face and darker bottom edge, for the two-tone shading of every object.</summary>
public readonly record struct Tone(Color Base, Color Light, Color Dark)
{
    public static Tone Of(string hex, float light = 1.25f, float dark = 0.72f)
    {
        var c = Color.FromHex(hex);
        return new Tone(c, Lighten(c, light), c.Scaled(dark));
    }

    public Tone WithAlpha(float a) => new(Base.WithAlpha(a), Light.WithAlpha(a), Dark.WithAlpha(a));

    /// <summary>Moves towards white rather than clamping, so dark colours still get a visible top face.</summary>
    private static Color Lighten(Color c, float factor)
    {
        float t = Math.Clamp(factor - 1f, 0f, 1f);
        return new Color(c.R + (1f - c.R) * t, c.G + (1f - c.G) * t, c.B + (1f - c.B) * t, c.A);
    }
}

/// <summary>The shared ink and line weights of the game's drawn objects (world units).</summary>
public static class Ink
{
    public static readonly Color Line = Color.FromHex("#17141C");

    /// <summary>Outline of every object that can be touched.</summary>
    public const float Outline = 0.04f;

    /// <summary>Inner detail lines: planks, seams, rivet rims.</summary>
    public const float Detail = 0.025f;
}
