/*
 * Builds the settings screen's objects in one pass and wires them to a SettingsController by
 * method name; no setting is read, saved or applied here. Build makes the dialog and its
 * controller first, because the later steps store parts on the controller or name its methods as
 * handlers. Small helpers then fill the panel row by row, each taking a row index that picks its
 * height from Layout.RowY. ResetQuestion comes last and hangs a second dialog on the first. After
 * that, presses and drags go to the controller, which reaches the switches, sliders and labels
 * through the fields set here.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.Settings;

namespace Ricochet.Game.Composition;

/// <summary>
/// The settings screen: a large panel with a row per setting (name, switch, and for the volumes a slider between
/// - and + buttons with its percentage), the window's size between two arrows, then "Reset progress" and "Done";
/// and the reset question above it all. Every control is a kit button or slider, tagged so that a press in a level
/// never starts an aim.
/// </summary>
internal static class SettingsDialog
{
    /// <summary>
    /// Positions are relative to the panel, so one column value lines up the same part in each row
    /// that has it. The slider's X of 230 is the midpoint between the - button at -100 and the +
    /// button at 560, 330 from each; move one of the three and the others must follow.
    /// </summary>
    private static class Layout
    {
        /// <summary>
        /// From top to bottom, 110 apart: 0 is music, 1 sounds, 2 vibration, 3 fullscreen and 4 the
        /// window size. The helpers index this without a check, so a sixth row needs a sixth entry
        /// or Build throws.
        /// </summary>
        public static readonly float[] RowY = [250f, 140f, 30f, -80f, -190f];
        public const float NameX = -520f;
        public const float SwitchX = -250f;
        public const float MinusX = -100f;
        public const float SliderX = 230f;
        public const float PlusX = 560f;
        public const float PercentX = 680f;
        public const float ButtonsY = -335f;
        public const float CaptionSize = 48f;
    }

    public static SettingsController Build(SceneObject parent)
    {
        var (dialog, panel) = UiKit.Dialog(parent, "DialogSettings", PanelSprites.LARGE);
        dialog.Tag = GameTags.Buttons;
        var settings = dialog.AddComponent<SettingsController>();
        UiKit.Ribbon(panel, "Settings", new Vector2(0, 430));

        Name(panel, "Music", 0);
        settings.btMusic = Switch(panel, "btMusic", 0, settings, nameof(SettingsController.toggleMusic));
        (settings.musicSlider, settings.lblMusicVolume) = Volume(panel, "Music", 0, settings,
            nameof(SettingsController.musicVolumeChanged), nameof(SettingsController.musicVolumeCommitted),
            nameof(SettingsController.musicVolumeDown), nameof(SettingsController.musicVolumeUp));

        Name(panel, "Sounds", 1);
        settings.btSound = Switch(panel, "btSound", 1, settings, nameof(SettingsController.toggleSound));
        (settings.soundSlider, settings.lblSoundVolume) = Volume(panel, "Sound", 1, settings,
            nameof(SettingsController.soundVolumeChanged), nameof(SettingsController.soundVolumeCommitted),
            nameof(SettingsController.soundVolumeDown), nameof(SettingsController.soundVolumeUp));

        Name(panel, "Vibration", 2);
        settings.btVibration = Switch(panel, "btVibration", 2, settings, nameof(SettingsController.toggleVibration));
        // Vibration has no volume, so the note takes the slider's column in this row.
        UiKit.Label(panel, "VibrationNote", "Gamepad rumble on blasts", 36f, UiKit.Cream, new Vector2(Layout.SliderX, Layout.RowY[2]), new Vector2(620, 60));

        Name(panel, "Fullscreen", 3);
        settings.btFullscreen = Switch(panel, "btFullscreen", 3, settings, nameof(SettingsController.toggleFullscreen));

        Name(panel, "Window", 4);
        float y = Layout.RowY[4];
        Small(panel, "btSmaller", SettingsSprites.MINUS, new Vector2(Layout.MinusX, y), settings, nameof(SettingsController.smallerWindow));
        var sizePill = UiKit.Sprite(panel, "WindowSize", PanelSprites.PILL, new Vector2(Layout.SliderX, y), new Vector2(420, 84));
        // Starts empty, since no window size is known here; the controller holds the label and can
        // write to it.
        settings.lblWindowSize = UiKit.Label(sizePill.SceneObject, "Size", "", 44f, UiKit.Gold, new Vector2(0, 2), new Vector2(380, 70));
        Small(panel, "btLarger", SettingsSprites.PLUS, new Vector2(Layout.PlusX, y), settings, nameof(SettingsController.largerWindow));

        Tagged(UiKit.Button(panel, "btReset", ButtonSprites.RED, new Vector2(-230, Layout.ButtonsY), "Reset progress", 40f, new Vector2(400, 110)))
            .OnClick.Add(settings, nameof(SettingsController.askReset));
        Tagged(UiKit.Button(panel, "btDone", ButtonSprites.GREEN, new Vector2(230, Layout.ButtonsY), "Done", 52f))
            .OnClick.Add(settings, nameof(SettingsController.close));

        // Hung on the dialog and not on the panel, so the question is a later sibling of the panel
        // instead of one more part inside it.
        ResetQuestion(dialog, settings);
        return settings;
    }

    /// <summary>The confirm names everything that is lost; after the reset the same panel tells what became of the old save.</summary>
    private static void ResetQuestion(SceneObject dialog, SettingsController settings)
    {
        var (question, panel) = UiKit.Dialog(dialog, "DialogReset", PanelSprites.DIALOG);
        question.Tag = GameTags.Buttons;
        UiKit.Ribbon(panel, "Reset progress?", new Vector2(0, 300));
        settings.lblReset = UiKit.Label(panel, "Text", "", 38f, UiKit.Cream, new Vector2(0, 30), new Vector2(840, 380));
        settings.btResetYes = Tagged(UiKit.Button(panel, "btResetYes", ButtonSprites.RED, new Vector2(-200, -260), "Reset", 50f)).SceneObject;
        // The component is sure to be there, as the object was taken from a UIButton on the line
        // before.
        settings.btResetYes.GetComponent<UIButton>()!.OnClick.Add(settings, nameof(SettingsController.confirmReset));
        settings.btResetNo = Tagged(UiKit.Button(panel, "btResetNo", ButtonSprites.GREEN, new Vector2(200, -260), "Keep", 50f)).SceneObject;
        settings.btResetNo.GetComponent<UIButton>()!.OnClick.Add(settings, nameof(SettingsController.cancelReset));
        // OK stands midway between Reset and Keep at the same height, because one panel serves
        // both the question and the report after it. None of the three is hidden here; which of
        // them show is settled through the controller's fields.
        settings.btResetOk = Tagged(UiKit.Button(panel, "btResetOk", ButtonSprites.GREEN, new Vector2(0, -260), "OK", 54f)).SceneObject;
        settings.btResetOk.GetComponent<UIButton>()!.OnClick.Add(settings, nameof(SettingsController.resetFinished));
        settings.dialogReset = question;
    }

    /// <summary>
    /// The object's name is made from the caption: "Music" gives "MusicName", so rewording a
    /// caption renames its object too.
    /// </summary>
    private static void Name(SceneObject panel, string text, int row)
    {
        var label = UiKit.Label(panel, text + "Name", text, Layout.CaptionSize, UiKit.Gold, new Vector2(Layout.NameX, Layout.RowY[row]), new Vector2(320, 70));
        label.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Built with the "on" picture whatever the setting is. Callers store the returned button on
    /// the controller, so its look can be matched to the real state later.
    /// </summary>
    private static UIButton Switch(SceneObject panel, string name, int row, SettingsController settings, string toggle)
    {
        var button = Tagged(UiKit.Button(panel, name, SettingsSprites.SWITCH_ON, new Vector2(Layout.SwitchX, Layout.RowY[row])));
        button.OnClick.Add(settings, toggle);
        return button;
    }

    private static void Small(SceneObject panel, string name, string sprite, Vector2 at, SettingsController settings, string operation) =>
        Tagged(UiKit.Button(panel, name, sprite, at)).OnClick.Add(settings, operation);

    /// <summary>- button, slider (track, its gold fill from the left end, the knob) and + button, then the percentage.</summary>
    private static (UISlider Slider, UILabel Percent) Volume(SceneObject panel, string name, int row, SettingsController settings,
        string changed, string committed, string down, string up)
    {
        float y = Layout.RowY[row];
        // The name argument forms the object names: "Sound" gives "btSoundDown", "SoundVolume",
        // "btSoundUp" and "SoundPercent". The row's caption is a separate text, "Sounds".
        Small(panel, "bt" + name + "Down", SettingsSprites.MINUS, new Vector2(Layout.MinusX, y), settings, down);
        var node = UiKit.Node(panel, name + "Volume", new Vector2(Layout.SliderX, y));
        node.Tag = GameTags.Buttons;
        UiKit.Sprite(node, "Track", SettingsSprites.TRACK, Vector2.Zero);
        // Where the fill begins, measured from the track's middle: back by half the track, then in
        // by the inset. A track 400 wide with an inset of 20 would give -180. The slider is given
        // the same inset below, and the two must agree for the fill to start where the knob's
        // travel does.
        float left = -SettingsSprites.TrackSize.X / 2f + SettingsSprites.TrackInset;
        UiKit.Sprite(node, "FillCap", SettingsSprites.FILL_CAP, new Vector2(left, 0));
        var fill = UiKit.Sprite(node, "Fill", SettingsSprites.FILL, new Vector2(left, 0));
        // With its pivot on the left edge, the fill stays fixed at that end and widens to the
        // right; a centred pivot would make it grow both ways.
        fill.Element.Pivot = new Vector2(0f, 0.5f);
        var knob = UiKit.Sprite(node, "Knob", SettingsSprites.KNOB, Vector2.Zero);
        // Taller than the track, so the knob is easy to catch.
        node.AddComponent<UIElement>().Size = new Vector2(SettingsSprites.TrackSize.X, SettingsSprites.KnobSize + 20f);
        var slider = node.AddComponent<UISlider>();
        slider.Inset = SettingsSprites.TrackInset;
        slider.Knob = knob.Transform;
        slider.Fill = fill;
        slider.OnChanged.Add(settings, changed);
        slider.OnCommitted.Add(settings, committed);
        Small(panel, "bt" + name + "Up", SettingsSprites.PLUS, new Vector2(Layout.PlusX, y), settings, up);
        var percent = UiKit.Label(panel, name + "Percent", "100%", 44f, UiKit.Cream, new Vector2(Layout.PercentX, y), new Vector2(130, 64));
        return (slider, percent);
    }

    /// <summary>
    /// Returns the button it was given, so a control can be built, tagged and wired in one
    /// expression.
    /// </summary>
    private static UIButton Tagged(UIButton button)
    {
        button.SceneObject.Tag = GameTags.Buttons;
        return button;
    }
}
