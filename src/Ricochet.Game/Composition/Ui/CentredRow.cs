using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition.Ui;

/// <summary>
/// Keeps a row of buttons centred whichever of them are shown: the result dialog hides its Next button on a loss,
/// and the two left should not hang off to one side.
/// </summary>
public sealed class CentredRow : Component
{
    private UIGrid? grid;
    private int laidOut = -1;

    protected override void Start() => grid = GetComponent<UIGrid>();

    protected override void LateUpdate()
    {
        if (grid == null) return;
        int shown = Transform.Children.Count(c => c.SceneObject.ActiveSelf);
        if (shown == laidOut) return;
        laidOut = shown;
        grid.Reposition();
    }
}
