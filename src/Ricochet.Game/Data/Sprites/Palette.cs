/*
 * Holds the shared colours as static fields, set once when the type is first used. Sprite
 * callbacks multiply them by the tint they are given and apply WithAlpha where a shape should be
 * translucent, so these entries carry no sprite-specific fading. Changing one recolours all the
 * sprites that use it.
 */
using Ricochet.Engine;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The colours of the interface: lacquered wood, gold trim, dark ink outlines, cream text.</summary>
internal static class Palette
{
    /// <summary>
    /// Used for outlines, pupils and keyholes, and painted first and larger under lighter shapes to
    /// form their borders.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#24170F");
    public static readonly Color Lacquer = Color.FromHex("#7A2E1F");
    public static readonly Color LacquerLight = Color.FromHex("#9E4331");
    /// <summary>
    /// Besides shading lacquered panels, it draws their grain, lines the slider and pill, and is
    /// the face of locked level tiles.
    /// </summary>
    public static readonly Color LacquerDark = Color.FromHex("#4A1911");
    public static readonly Color Gold = Color.FromHex("#E8B54A");
    public static readonly Color GoldLight = Color.FromHex("#FFE38F");
    public static readonly Color GoldDark = Color.FromHex("#9C6B1E");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Paper = Color.FromHex("#F3E3C3");
    /// <summary>
    /// Shade for Paper and also for the slider's cream knob.
    /// </summary>
    public static readonly Color PaperDark = Color.FromHex("#D9C29A");
    public static readonly Color Wood = Color.FromHex("#B7793E");
    public static readonly Color WoodLight = Color.FromHex("#D39A5B");
    public static readonly Color WoodDark = Color.FromHex("#7E4E22");
    public static readonly Color Green = Color.FromHex("#4CAF50");
    public static readonly Color GreenLight = Color.FromHex("#86DB7F");
    public static readonly Color GreenDark = Color.FromHex("#2C7A30");
    public static readonly Color Red = Color.FromHex("#D9463B");
    public static readonly Color RedLight = Color.FromHex("#F07A66");
    public static readonly Color RedDark = Color.FromHex("#8E2219");
    public static readonly Color Steel = Color.FromHex("#9AA8B5");
    public static readonly Color SteelLight = Color.FromHex("#DDE6EE");
    public static readonly Color SteelDark = Color.FromHex("#56636F");
    public static readonly Color White = Color.White;
}
