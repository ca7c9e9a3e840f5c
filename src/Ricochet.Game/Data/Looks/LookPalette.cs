/*
 * Holds fixed colours, layer numbers and an outline width for looks to share; the colours are
 * parsed from hex once, when the type is initialised, and nothing here changes afterwards.
 */
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>The colours and drawing order the level's looks share.</summary>
internal static class LookPalette
{
    public static readonly Color Ink = Color.FromHex("#1B1A22");
    public static readonly Color Stone = Color.FromHex("#7C7A72");
    public static readonly Color StoneTop = Color.FromHex("#A19E93");
    public static readonly Color Wall = Color.FromHex("#5B5349");
    public static readonly Color Bounce = Color.FromHex("#3C8DBC");
    public static readonly Color BounceLight = Color.FromHex("#9CD3F0");
    public static readonly Color Blade = Color.FromHex("#C9D1DA");
    public static readonly Color Steel = Color.FromHex("#3C4450");
    public static readonly Color Gold = Color.FromHex("#F2C230");
    public static readonly Color Red = Color.FromHex("#C8382F");
    public static readonly Color Aim = Color.FromHex("#FFFFFF");
    public static readonly Color SkyTop = Color.FromHex("#F3E2A9");
    public static readonly Color SkyBottom = Color.FromHex("#8CC084");

    /// <summary>
    /// A larger number is drawn nearer the viewer. These six values equal the ones in LookLayers,
    /// so a change of order has to be made in both places.
    /// </summary>
    public const int BackdropLayer = -10;
    public const int PropLayer = 0;
    public const int CharacterLayer = 2;
    public const int ProjectileLayer = 5;
    public const int AimLayer = 8;
    public const int PopupLayer = 9;
    public const float Outline = 0.04f;
}
