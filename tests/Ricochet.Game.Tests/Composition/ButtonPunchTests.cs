/*
 * Starts a small level headlessly, moves the scripted pointer onto the restart button and off
 * again, and checks that the scale rises, returns to 1 and then stops being written.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Composition;

public sealed class ButtonPunchTests
{
    [Fact]
    public void A_button_swells_under_the_pointer_settles_back_and_then_is_left_unmoved()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 5f, -4.6f)));
        var button = EngineContext.Current.Objects.LiveObjects.First(o => o.Name == "btRestart").Transform;

        run.Host.Script.Move(ScreenOf(button.SceneObject));
        run.Host.RunFrames(20);
        Assert.True(button.LocalScale.X > 1.05f, $"hovered scale {button.LocalScale.X}");

        var screen = EngineContext.Current.Screen;
        run.Host.Script.Move(new Vector2(screen.Width / 2f, screen.Height / 2f));
        run.Host.RunFrames(120);
        // Both sides are rounded to three decimals, so 1.0004 would pass and 1.001 would not; 120
        // frames give the shrink time to finish.
        Assert.Equal(1f, button.LocalScale.X, 3);

        // At rest it writes nothing, so its subtree keeps the world placements already worked out.
        int version = button.Version;
        run.Host.RunFrames(30);
        Assert.Equal(version, button.Version);
    }
}
