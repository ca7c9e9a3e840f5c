using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>Conversions between the engine's vectors and layers and Aether's own types.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this NVector2 v) => new(v.X, v.Y);

    public static NVector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << layer));

    public static Category MaskOf(LayerTable layers, int layer) => (Category)unchecked((int)layers.MaskOf(layer));

    /// <summary>Layer indices outside 0..31 fall back to the default layer rather than throwing inside the step.</summary>
    public static int ClampLayer(int layer) => layer is >= 0 and < LayerTable.Count ? layer : 0;
}
