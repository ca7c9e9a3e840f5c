using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Sprites;
using static Ricochet.Game.Data.Looks.LookLayers;

namespace Ricochet.Game.Data.Looks;

/// <summary>The aiming arrow (pointing along its own x axis from its origin) and the marker under the finger.</summary>
public static class AimLooks
{
    /// <summary>The arrow reaches about three units from the player.</summary>
    private const float ArrowScale = 1.25f;

    public static void Arrow(SceneObject obj)
    {
        Data.Sprites.SpriteSet.Register();
        var size = SpriteLibrary.Get(EffectSprites.AimArrow)!.Size * ArrowScale;
        obj.AddComponent(new SpriteVisual { SpriteName = EffectSprites.AimArrow, Size = size, SortingLayer = AimLayer });
    }

    public static void Marker(SceneObject obj) =>
        obj.AddComponent(new SpriteVisual { SpriteName = EffectSprites.AimMarker, SortingLayer = AimLayer });
}
