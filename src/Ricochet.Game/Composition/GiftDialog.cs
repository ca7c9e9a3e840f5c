/*
 * Builds the main menu's gift dialog and leaves the two prize pictures and the gold amount in the
 * menu's fields, while the claim button calls back into the menu by method name.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Composition;

/// <summary>The gift dialog: the prize (a pile of gold or one weapon) and the claim button.</summary>
internal static class GiftDialog
{
    public static SceneObject Build(SceneObject root, MainMenuController menu)
    {
        var (dialog, panel) = UiKit.Dialog(root, "DialogGift", PanelSprites.DIALOG);
        UiKit.Ribbon(panel, "A gift!", new Vector2(0, 330));
        UiKit.Sprite(panel, "Glow", PanelSprites.GLOW, new Vector2(0, 80));

        menu.spriteGiftGold = UiKit.Sprite(panel, "Gold", CoinSprites.PILE, new Vector2(0, 90), new Vector2(255, 195));
        // A child of the pile, so it shows and hides with it; -170 from a picture at 90 puts it at
        // -80 on the panel, above the button.
        menu.lblGiftGold = UiKit.Label(menu.spriteGiftGold.SceneObject, "Amount", "+ 100", 80f, UiKit.Gold, new Vector2(0, -170), new Vector2(400, 100));

        menu.spriteGiftItem = UiKit.Sprite(panel, "Item", WeaponIcons.DART, new Vector2(0, 90), new Vector2(220, 220));
        UiKit.Label(menu.spriteGiftItem.SceneObject, "Amount", "+ 1", 80f, UiKit.Gold, new Vector2(0, -170), new Vector2(400, 100));
        // Both prizes sit at the same spot, so the dialog starts with gold showing; hiding this
        // picture hides its "+ 1" too.
        menu.spriteGiftItem.SceneObject.SetActive(false);

        UiKit.Button(panel, "Claim", ButtonSprites.GREEN, new Vector2(0, -250), "Claim", 56f)
            .OnClick.Add(menu, nameof(MainMenuController.claimGift));
        return dialog;
    }
}
