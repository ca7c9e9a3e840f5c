using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// Draws a sprite from <see cref="SpriteLibrary"/> centred on the object, stretched to <see cref="Size"/>
/// (the sprite's own size when unset) and optionally flipped. An unknown name draws nothing.
/// </summary>
public sealed class SpriteVisual : Visual
{
    private string? spriteName;
    private Sprite? sprite;

    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value) return;
            spriteName = value;
            sprite = null;
        }
    }

    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Color Color { get; set; } = Color.White;

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        // Sprites are registered at start-up; resolve once per name rather than every frame.
        sprite ??= SpriteLibrary.Get(spriteName);
        if (sprite == null) return;
        var own = sprite.Size;
        var size = Size ?? own;
        float sx = own.X == 0f ? 1f : size.X / own.X;
        float sy = own.Y == 0f ? 1f : size.Y / own.Y;
        if (FlipX) sx = -sx;
        if (FlipY) sy = -sy;
        var m = localToTarget.Compose(new Affine2(sx, 0, 0, sy, 0, 0));
        sprite.Draw(canvas, m, Color * tint);
    }
}
