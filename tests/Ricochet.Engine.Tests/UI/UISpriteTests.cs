/*
 * Checks that UISprite stretches a registered picture over its element, takes the picture's size
 * on MakePixelPerfect, and draws nothing for an unknown name.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UISpriteTests
{
    [Fact]
    public void ASpriteIsStretchedOverItsElementOrSizedToItsPicture()
    {
        new UiFixture();
        SpriteLibrary.Register(new Sprite("ui-test-star", new Vector2(64, 32), (c, m, t) => c.FillRect(m, Vector2.Zero, new Vector2(64, 32), t)));
        var sprite = new SceneObject("star").AddComponent<UISprite>();
        sprite.SpriteName = "ui-test-star";
        sprite.Size = new Vector2(128, 128);
        var canvas = new RecordingCanvas();

        sprite.Draw(canvas, Affine2.Identity, Color.White);
        // The drawing map carries the stretch: 64 x 32 becomes 128 x 128, a factor of 2 across and
        // 4 down.
        Assert.Equal(new Vector2(128, 128), canvas.Rects[0].Map.ApplyVector(new Vector2(64, 32)));

        sprite.MakePixelPerfect();
        Assert.Equal(new Vector2(64, 32), sprite.Size);
        sprite.SpriteName = "ui-test-unknown";
        sprite.Draw(canvas, Affine2.Identity, Color.White);
        // The one rectangle is from the first draw; the unknown name added none and did not throw.
        Assert.Single(canvas.Rects);
    }
}
