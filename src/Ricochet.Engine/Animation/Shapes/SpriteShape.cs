using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A registered sprite (by name) drawn into a box; draws nothing while no sprite has that name.</summary>
public sealed class SpriteShape(string spriteName, Vector2 center, Vector2 size) : Shape
{
    public string SpriteName { get; } = spriteName;
    public Vector2 Center { get; } = center;
    public Vector2 Size { get; } = size;

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        var sprite = SpriteLibrary.Get(SpriteName);
        if (sprite == null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f) return;
        var fit = Affine2.FromTrs(Center, 0f, 1f, 1f, new Vector2(Size.X / sprite.Size.X, Size.Y / sprite.Size.Y));
        sprite.Draw(canvas, m.Compose(fit), tint);
    }
}
