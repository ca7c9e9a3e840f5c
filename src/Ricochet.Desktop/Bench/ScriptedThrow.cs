using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Desktop.Bench;

/// <summary>
/// For the frame benchmark in a level: starts the level and makes one throw through the window's input queue, as a
/// finger would, so the frames measured after it carry the busiest physics (a projectile in flight, bodies hit).
/// </summary>
internal sealed class ScriptedThrow(InputEventQueue events)
{
    /// <summary>Up and to the side, so the projectile crosses the level rather than hitting the floor at once.</summary>
    private const float Degrees = 30f;

    /// <summary>Frames to wait for a thrower before measuring without one.</summary>
    private const int GiveUpFrames = 600;

    private int step;
    private int waited;

    /// <summary>True once the throw has been made (or the level has no thrower, so none ever will be).</summary>
    public bool Done => step >= 3;

    public void BeforeFrame()
    {
        if (Done) return;
        if (++waited > GiveUpFrames)
        {
            step = 3;
            return;
        }
        var controller = SceneObject.FindWithTag(GameController.TAG)?.GetComponent<GameController>();
        if (controller?.playerPosition == null || Camera.Main == null) return;
        if (!controller.isStarted)
        {
            controller.startGame();
            return;
        }
        if (controller.countShootDelay < controller.shootDelay) return;
        var world = controller.playerPosition.Position.XY() + VectorMath.FromAngle(Degrees) * 2.5f;
        var screen = Camera.Main.WorldToScreenPoint(new Vector3(world, 0f)).XY();
        switch (step++)
        {
            case 0: events.PointerButton(screen, true); break;
            case 1: events.PointerMoved(screen); break;
            default: events.PointerButton(screen, false); break;
        }
    }
}
