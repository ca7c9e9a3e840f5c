using System.Runtime.CompilerServices;

namespace Ricochet.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the interface, for every screen alike. The buttons that can take it are the
/// ones a finger could press right now: clickable, <see cref="UIButton.Focusable"/>, their middle on the screen
/// and not covered by anything (so a dialog's dim leaves only the dialog's buttons). Tab and Shift+Tab walk them
/// in reading order, the arrows (the gamepad's pad and left stick) go to the nearest one that way (Up and Down
/// only on a root that pages sideways, <see cref="UIRoot.PagesSideways"/>), Enter or Space
/// (the A button) clicks the focused one. The focus shows once a key or button has been used and hides again at
/// the next pointer press. A dialog that opens takes the focus; when it closes, the button focused before comes back.
/// </summary>
public static class UIFocus
{
    private static readonly ConditionalWeakTable<EngineContext, UIFocusNavigator> Navigators = new();

    /// <summary>The focused button's object, shown or not; null when no button can take focus.</summary>
    public static SceneObject? Focused => NavigatorOf(EngineContext.Current).Current;

    /// <summary>True when the focus should be drawn: a key or gamepad was used last and a button has it.</summary>
    public static bool Visible => NavigatorOf(EngineContext.Current).Visible;

    /// <summary>True when some button can take focus this frame (the keys then work the interface, not the level).</summary>
    public static bool HasTargets => NavigatorOf(EngineContext.Current).Current != null;

    /// <summary>Moves the focus to a button as soon as it can take it (a page's button gliding in), within two seconds.</summary>
    public static void Focus(SceneObject button) => NavigatorOf(EngineContext.Current).Request(button);

    internal static UIFocusNavigator NavigatorOf(EngineContext context) => Navigators.GetValue(context, static c => new UIFocusNavigator(c));
}
