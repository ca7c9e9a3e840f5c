namespace Ricochet.Engine.UI;

/// <summary>
/// Draws a sprite of the <see cref="SpriteLibrary"/> by name, stretched over its element's rectangle.
/// An unknown name draws nothing.
/// </summary>
public sealed class UISprite : UIWidget
{
    public string? SpriteName { get; set; }

    public Sprite? Sprite => SpriteLibrary.Get(SpriteName);

    /// <summary>Sizes the element to the sprite's own size (after a sprite change, so the picture is not stretched).</summary>
    public void MakePixelPerfect()
    {
        var sprite = Sprite;
        if (sprite != null) Size = sprite.Size;
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        var sprite = Sprite;
        if (sprite == null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f) return;
        var e = Element;
        var fit = Affine2.FromTrs(e.LocalCenter, 0f, 1f, 1f, e.Size / sprite.Size);
        sprite.Draw(canvas, localToTarget.Compose(fit), WithButtonLook(tint));
    }
}
