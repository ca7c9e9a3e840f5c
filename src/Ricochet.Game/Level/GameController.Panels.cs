using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

// What keeps a press from reaching the play field: the controls and the panels they sit on, and a frozen level.
public sealed partial class GameController
{
    /// <summary>
    /// True for a control tagged "buttons" and for anything on a panel so tagged (a dialog's body, its dim, a
    /// tutorial's board), so a press on a dialog's text or picture starts no aim either.
    /// </summary>
    private static bool isOnControl(SceneObject? touched)
    {
        for (var t = touched?.Transform; t != null; t = t.Parent)
            if (t.SceneObject.Tag == GameTags.Buttons) return true;
        return false;
    }

    /// <summary>True when a press at this screen point would land on a control or a panel rather than the play field.</summary>
    public static bool isControlAt(Vector2 screen) => isOnControl(UIPointer.ObjectAt(screen));

    /// <summary>
    /// The level's time stands still (level 2's lessons, the pause, the shop, a result): nothing may be thrown
    /// into a world that does not move.
    /// </summary>
    private static bool isLevelFrozen() => Time.TimeScale == 0f;
}
