using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition.Ui;

/// <summary>
/// A label that names the controls of the device the player used last: the pointer's words, the keyboard's keys
/// or the gamepad's buttons. It follows a change of device at once.
/// </summary>
public sealed class DeviceText : Component
{
    public string pointer = "", keyboard = "", gamepad = "";

    private UILabel? label;

    /// <summary>Puts the three wordings on a label; it shows the pointer's until a key or button is used.</summary>
    public static DeviceText On(UILabel label, string keyboard, string gamepad)
    {
        var text = label.SceneObject.AddComponent<DeviceText>();
        text.pointer = label.Text;
        text.keyboard = keyboard;
        text.gamepad = gamepad;
        return text;
    }

    protected override void Start()
    {
        label = GetComponent<UILabel>();
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (label == null) return;
        string wanted = Input.LastDevice switch
        {
            InputDevice.Keyboard => keyboard,
            InputDevice.Gamepad => gamepad,
            _ => pointer,
        };
        // Same text, no new layout: the label is left alone on every still frame.
        if (!ReferenceEquals(label.Text, wanted)) label.Text = wanted;
    }
}
