using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>Small helpers the screens share.</summary>
public static class MyUtil
{
    public static void enableButton(SceneObject? go) => SetButton(go, true);

    /// <summary>The button takes its greyed look and ignores clicks.</summary>
    public static void disableButton(SceneObject? go) => SetButton(go, false);

    /// <summary>
    /// Turns an object's click target on or off: off, the pointer passes through it as if it were not there
    /// (a locked stage, a gift still counting down), without the greyed look of a disabled button.
    /// </summary>
    public static void setClickTarget(SceneObject? go, bool on)
    {
        var element = go?.GetComponent<UIElement>();
        if (element != null) element.RaycastTarget = on;
    }

    public static bool isClickTarget(SceneObject? go) => go?.GetComponent<UIElement>()?.RaycastTarget ?? false;

    private static void SetButton(SceneObject? go, bool enabled)
    {
        var button = go?.GetComponent<UIButton>();
        if (button != null) button.IsEnabled = enabled;
    }
}
