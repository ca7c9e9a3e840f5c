using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Sprites;

namespace Ricochet.Game.Data.Looks;

/// <summary>Score and gold pop-ups: the number's own picture in the world, over everything else, punching in.</summary>
public static class PopupLooks
{
    public static void Score(SceneObject obj, int score) => Picture(obj, PopupSprites.Score(score));

    public static void Gold(SceneObject obj) => Picture(obj, PopupSprites.Gold);

    private static void Picture(SceneObject obj, string sprite)
    {
        obj.AddComponent(new SpriteVisual { SpriteName = sprite, SortingLayer = LookLayers.PopupLayer });
        obj.AddComponent<PopIn>();
    }
}
