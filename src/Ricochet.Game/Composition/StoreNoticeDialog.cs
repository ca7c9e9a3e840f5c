/*
 * Builds the saved-progress notice and wires its label, dialog and OK button to a StoreNotice
 * component. Later siblings draw on top, so the dialog covers only what was added to the root
 * before it.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Composition;

/// <summary>The main menu's notice about the saved progress, above every other dialog, and its line at the foot of the screen.</summary>
internal static class StoreNoticeDialog
{
    public static StoreNotice Build(SceneObject root)
    {
        // The component gets its own node because UiKit.Dialog returns its dialog inactive, and a
        // component placed there would be inactive with it.
        var notice = UiKit.Node(root, "StoreNotice", Vector2.Zero).AddComponent<StoreNotice>();
        var (dialog, panel) = UiKit.Dialog(root, "DialogStoreNotice", PanelSprites.DIALOG);
        UiKit.Ribbon(panel, "Saved progress", new Vector2(0, 300));
        notice.lblMessage = UiKit.Label(panel, "Message", "", StoreNotice.MessageFontSize, UiKit.Cream, new Vector2(0, 20), new Vector2(StoreNotice.MessageWidth, 440));
        UiKit.Button(panel, "Ok", ButtonSprites.GREEN, new Vector2(0, -270), "OK", 54f).OnClick.Add(notice, nameof(StoreNotice.ok));
        notice.dialog = dialog;
        // Parented to the root, not the panel, so this line can show while the dialog is closed.
        notice.lblNotSaved = UiKit.Label(root, "NotSaved", StoreNotice.NOT_SAVED, 30f, UiKit.Gold, new Vector2(0, -515), new Vector2(1400, 44));
        notice.lblNotSaved.SceneObject.SetActive(false);
        return notice;
    }
}
