using System.Numerics;

namespace Ricochet.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>An immediate-mode label drawn over everything, in screen pixels with the origin at the top left.</summary>
public readonly record struct OverlayLabel(float X, float Y, float Width, float Height, string Text, int FontSize, Vector4 Color, TextAnchor Alignment);

/// <summary>Immediate-mode overlay labels; components add them in OnGUI and the host draws them that frame.</summary>
public static class Overlay
{
    public static void Label(float x, float y, float width, float height, string text, int fontSize, Vector4 color, TextAnchor alignment) =>
        EngineContext.Current.OverlayLabels.Add(new OverlayLabel(x, y, width, height, text, fontSize, color, alignment));
}
