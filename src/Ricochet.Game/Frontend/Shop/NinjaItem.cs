/*
 * Draws one character entry of the shop and carries out its purchase. On start it finds the shop
 * by tag, then updateStatus picks one of three images from the character's stored status. A buy
 * method has the shop ask its question; Yes comes back through ShopController.clickYes to
 * confirmPurchase, which takes the gold and stores the new status. Choosing an owned character
 * runs through ShopController.setSelectedNinja, which clears the earlier choice before it marks
 * the new one.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;
using static Ricochet.Game.Frontend.Shop.ShopController;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>A character entry of the shop: locked with its price, owned, or chosen.</summary>
public sealed class NinjaItem : Component
{
    public enum NINJA_TYPE
    {
        GOLDEN = 0,
        GHOST = 1,
        POWERFUL = 2,
        BOMB = 3,
        NORMAL = 4,
    }

    public int price;
    public NINJA_TYPE ninjaType;
    public SceneObject? imgLock;
    public SceneObject? imgUnlock;
    public SceneObject? imgSelected;
    public ShopController? shopController;

    protected override void Start()
    {
        shopController = SceneObject.FindWithTag(TAG)?.GetComponent<ShopController>();
        updateStatus();
    }

    /// <summary>
    /// Shows the entry's state. The plain ninja's entry is chosen exactly when no character is, so it can be
    /// picked again once another character has played.
    /// </summary>
    public void updateStatus()
    {
        if (ninjaType == NINJA_TYPE.NORMAL)
        {
            // The plain ninja has no stored status, so its look is worked out from the other four.
            if (IsPlainNinjaInUse()) ShowSelected();
            else setUnselected();
        }
        else
        {
            // Only 1 and -1 are singled out; any other stored value is drawn as owned.
            int status = GetStatus(ninjaType);
            if (status == 1)
            {
                setSelected();
            }
            else if (status == -1)
            {
                imgLock?.SetActive(true);
                imgUnlock?.SetActive(false);
                imgSelected?.SetActive(false);
                var priceLabel = imgLock?.Transform.Find("price")?.SceneObject.GetComponent<UILabel>();
                if (priceLabel != null) priceLabel.Text = FormatGold(price);
            }
            else
            {
                setUnselected();
            }
        }
        shopController?.updateGoldAmount();
    }

    /// <summary>
    /// Changes the look and plays the sound but stores nothing; the caller writes the status.
    /// updateStatus also comes through here, so redrawing a chosen entry plays the sound, while the
    /// plain ninja's redraw uses the silent ShowSelected.
    /// </summary>
    public void setSelected()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundSelectNinja);
        ShowSelected();
    }

    private void ShowSelected()
    {
        imgLock?.SetActive(false);
        imgUnlock?.SetActive(false);
        imgSelected?.SetActive(true);
    }

    public void setUnselected()
    {
        imgLock?.SetActive(false);
        imgUnlock?.SetActive(true);
        imgSelected?.SetActive(false);
    }

    /// <summary>True when no character is chosen: the plain ninja plays.</summary>
    public static bool IsPlainNinjaInUse() =>
        new[] { NINJA_TYPE.BOMB, NINJA_TYPE.POWERFUL, NINJA_TYPE.GOLDEN, NINJA_TYPE.GHOST }.All(t => GetStatus(t) != 1);

    public void buyBomb() => AskToBuy("Buy Bomb Brawlkin?", SELECTED_SHOP_ITEM_TYPE.CHAR1);

    public void buyPowerful() => AskToBuy("Buy Assasin Brawlkin?", SELECTED_SHOP_ITEM_TYPE.CHAR2);

    public void buyGolden() => AskToBuy("Buy Warrior Brawlkin?", SELECTED_SHOP_ITEM_TYPE.CHAR3);

    public void buyGhost() => AskToBuy("Buy Ghost Brawlkin?", SELECTED_SHOP_ITEM_TYPE.CHAR4);

    /// <summary>Yes on the question: buys the character when the gold covers the price and it is not owned yet.</summary>
    public void confirmPurchase()
    {
        // The CHAR numbers and NINJA_TYPE numbers run in different orders (CHAR1 is 0, BOMB is 3),
        // so a cast cannot replace this mapping. The character comes from the question, but the
        // price from this entry, so the two must belong together.
        NINJA_TYPE? bought = selectedItem switch
        {
            SELECTED_SHOP_ITEM_TYPE.CHAR1 => NINJA_TYPE.BOMB,
            SELECTED_SHOP_ITEM_TYPE.CHAR2 => NINJA_TYPE.POWERFUL,
            SELECTED_SHOP_ITEM_TYPE.CHAR3 => NINJA_TYPE.GOLDEN,
            SELECTED_SHOP_ITEM_TYPE.CHAR4 => NINJA_TYPE.GHOST,
            _ => null,
        };
        if (bought is not { } type) return;
        if (GameConstant.getGold() >= price && GetStatus(type) == -1)
        {
            // With 500 gold and a price of 300, 300 is taken and the status goes from -1 to 0:
            // owned, not yet chosen.
            GameConstant.addGold(-price);
            SetStatus(type, 0);
            updateStatus();
        }
        else if (GetStatus(type) == -1)
        {
            // Not owned, so the gold fell short: 120 against a price of 300 is reported as 180
            // missing.
            shopController?.showNotifyFor(price);
        }
        else
        {
            // Already owned: nothing is charged, and the notice names no shortage.
            shopController?.showNotify();
        }
        shopController?.clickNo();
    }

    /// <summary>The stored status of a character: -1 not owned, 0 owned, 1 chosen.</summary>
    public static int GetStatus(NINJA_TYPE type) => type switch
    {
        NINJA_TYPE.GOLDEN => GameConstant.getStatusGolden(),
        NINJA_TYPE.GHOST => GameConstant.getStatusGhost(),
        NINJA_TYPE.POWERFUL => GameConstant.getStatusPowerful(),
        NINJA_TYPE.BOMB => GameConstant.getStatusBomb(),
        _ => 0,
    };

    /// <summary>
    /// Leaves the other characters as they are, so clear the previous choice before writing 1;
    /// NORMAL stores nothing.
    /// </summary>
    public static void SetStatus(NINJA_TYPE type, int status)
    {
        switch (type)
        {
            case NINJA_TYPE.GOLDEN: GameConstant.setStatusGolden(status); break;
            case NINJA_TYPE.GHOST: GameConstant.setStatusGhost(status); break;
            case NINJA_TYPE.POWERFUL: GameConstant.setStatusPowerful(status); break;
            case NINJA_TYPE.BOMB: GameConstant.setStatusBomb(status); break;
        }
    }

    /// <summary>
    /// Passes its own object along so that Yes can find this entry again.
    /// </summary>
    private void AskToBuy(string question, SELECTED_SHOP_ITEM_TYPE item) => shopController?.Confirm(question, FormatGold(price), item, SceneObject);
}
