using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>
/// The shop dialog, on the main menu and in every level: a tab of characters to buy and choose, a tab of extra
/// weapons to buy (and, in a level, to put into the weapon bar). Every purchase asks first through the
/// confirmation dialog, whose Yes and No come here.
/// </summary>
public sealed class ShopController : Component
{
    public const string TAG = GameTags.DialogShop;

    /// <summary>The tag of the level controller's object, which the shop serves when it is opened in a level.</summary>
    public const string LEVEL_TAG = GameTags.GameController;

    public enum SELECTED_SHOP_ITEM_TYPE
    {
        CHAR1 = 0,
        CHAR2 = 1,
        CHAR3 = 2,
        CHAR4 = 3,
        DART = 4,
        TRIPLEDART = 5,
        SUPERDART = 6,
        BOMB = 7,
    }

    public delegate void OnUpdateGold();

    /// <summary>Raised whenever the shop refreshes its gold, so every gold label shows the new balance.</summary>
    public static event OnUpdateGold? onUpdateGold
    {
        add => Run.onUpdateGold += value;
        remove => Run.onUpdateGold -= value;
    }

    /// <summary>What the open confirmation is about; Yes acts on it.</summary>
    public static SELECTED_SHOP_ITEM_TYPE selectedItem { get => Run.selectedItem; set => Run.selectedItem = value; }

    /// <summary>The entry that opened the confirmation.</summary>
    public static SceneObject? selectedObject { get => Run.selectedObject; set => Run.selectedObject = value; }

    private static ShopState Run => GameRun.Current.Shop;

    public SceneObject? countStar;
    public IShopLevel? gameController;
    public SceneObject? btPlayer;
    public SceneObject? btItem;
    public SceneObject? tabPlayer;
    public SceneObject? tabItem;
    public SceneObject? dialogConfirm;
    public SceneObject? dialogNotify;
    public int PRICE_DART = 490;
    public int PRICE_TRIPLE_DART = 790;
    public int PRICE_SUPER_DART = 890;
    public int PRICE_BOMB = 990;
    public NinjaItem[] ninjaItemList = [];

    /// <summary>The entry that puts the plain ninja back in play (no character chosen).</summary>
    public NinjaItem? plainNinja;

    /// <summary>The notice's line that says how much gold is missing.</summary>
    public UILabel? lblNotifyShort;

    /// <summary>
    /// Where the notice's "Get gold" leads (the screen that holds the shop decides: the main menu's gift, daily
    /// reward or next level); without one the notice only says how gold is earned.
    /// </summary>
    public Action? moreGold;

    /// <summary>The entry of a question left unanswered when its screen ends is gone; the static must not keep that screen alive.</summary>
    protected override void OnDestroy()
    {
        if (selectedObject is { IsDestroyed: true }) selectedObject = null;
    }

    protected override void Start()
    {
        FindLevel();
        updateGoldAmount();
    }

    /// <summary>
    /// Finds the level the shop serves. Also called before the shop has ever been shown: the level's add-more
    /// button opens a shop that has not started yet, and that first opening must pause the level too.
    /// </summary>
    private IShopLevel? FindLevel() =>
        gameController ??= SceneObject.FindWithTag(LEVEL_TAG)?.Components.OfType<IShopLevel>().FirstOrDefault();

    public void openShop()
    {
        SceneObject.SetActive(true);
        updateGoldAmount();
    }

    /// <summary>Closes the shop; in a level the game time comes back as the pause flag says and a new character takes effect.</summary>
    public void closeShop()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        if (gameController != null)
        {
            gameController.isOpenShop = false;
            Time.TimeScale = gameController.isPaused ? 0f : 1f;
            gameController.applyShopCharacter();
        }
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneObject.SetActive(false);
    }

    /// <summary>The weapon bar's add-more button: pauses the level and opens the shop on its weapons.</summary>
    public void addMoreWeapon()
    {
        if (FindLevel() is { } level)
        {
            Time.TimeScale = 0f;
            level.isPaused = true;
            level.isOpenShop = true;
        }
        SceneObject.SetActive(true);
        clickItemTab();
    }

    public void clickItemTab()
    {
        hideAllButtonText();
        Caption(btItem, "txt_Active", true);
        Caption(btPlayer, "txt_InActive", true);
        tabPlayer?.SetActive(false);
        tabItem?.SetActive(true);
    }

    public void clickPlayerTab()
    {
        hideAllButtonText();
        Caption(btPlayer, "txt_Active", true);
        Caption(btItem, "txt_InActive", true);
        tabPlayer?.SetActive(true);
        tabItem?.SetActive(false);
    }

    public void hideAllButtonText()
    {
        foreach (var tab in new[] { btPlayer, btItem })
        {
            Caption(tab, "txt_Active", false);
            Caption(tab, "txt_InActive", false);
        }
    }

    public void updateGoldAmount()
    {
        if (SceneObject.ActiveInHierarchy) Run.onUpdateGold?.Invoke();
        var label = countStar?.GetComponent<UILabel>();
        if (label != null) label.Text = FormatGold(GameConstant.getGold());
    }

    /// <summary>
    /// The player's gold as every gold label shows it: thousands groups, whatever the machine's culture. The store
    /// may hold a debt (it never clamps); the player is shown none.
    /// </summary>
    public static string FormatGold(int gold) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", Math.Max(0, gold));

    public void clickYes()
    {
        switch (selectedItem)
        {
            case >= SELECTED_SHOP_ITEM_TYPE.CHAR1 and <= SELECTED_SHOP_ITEM_TYPE.CHAR4:
                selectedObject?.GetComponent<NinjaItem>()?.confirmPurchase();
                break;
            case >= SELECTED_SHOP_ITEM_TYPE.DART and <= SELECTED_SHOP_ITEM_TYPE.BOMB:
                selectedObject?.GetComponent<ItemGold>()?.confirmPurchase();
                break;
        }
        dialogConfirm?.SetActive(false);
    }

    public void clickNo() => dialogConfirm?.SetActive(false);

    public void showNotify()
    {
        if (lblNotifyShort != null) lblNotifyShort.Text = "";
        dialogNotify?.SetActive(true);
    }

    /// <summary>The notice, saying how much more gold an item of that price needs (a debt in the save counts as none).</summary>
    public void showNotifyFor(int price)
    {
        showNotify();
        long missing = Math.Max(1L, (long)price - Math.Max(0, GameConstant.getGold()));
        if (lblNotifyShort != null) lblNotifyShort.Text = "You need " + FormatGold((int)Math.Min(int.MaxValue, missing)) + " more gold.";
    }

    /// <summary>The notice's "Get gold": the shop closes and the screen shows its way to more gold.</summary>
    public void getMoreGold()
    {
        if (moreGold == null) return;
        closeNotify();
        closeShop();
        moreGold();
    }

    public void closeNotify() => dialogNotify?.SetActive(false);

    /// <summary>Asks the confirmation dialog a question on behalf of an entry.</summary>
    internal void Confirm(string question, string price, SELECTED_SHOP_ITEM_TYPE item, SceneObject entry)
    {
        dialogConfirm?.GetComponent<DialogConfirm>()?.show(question, price);
        selectedObject = entry;
        selectedItem = item;
    }

    public void setSelectedNinja(SceneObject ninjaItem)
    {
        unSelectNinja();
        var entry = ninjaItem.GetComponent<NinjaItem>();
        if (entry == null) return;
        entry.setSelected();
        if (entry.ninjaType != NinjaItem.NINJA_TYPE.NORMAL) NinjaItem.SetStatus(entry.ninjaType, 1);
    }

    public void unSelectNinja()
    {
        NinjaItem.NINJA_TYPE[] order = [NinjaItem.NINJA_TYPE.BOMB, NinjaItem.NINJA_TYPE.POWERFUL, NinjaItem.NINJA_TYPE.GOLDEN, NinjaItem.NINJA_TYPE.GHOST];
        for (int i = 0; i < order.Length; i++)
        {
            if (NinjaItem.GetStatus(order[i]) == -1) continue;
            if (i < ninjaItemList.Length) ninjaItemList[i].setUnselected();
            NinjaItem.SetStatus(order[i], 0);
        }
        plainNinja?.setUnselected();
    }

    /// <summary>
    /// Esc inside the shop: the notice closes first, then the question (answering No), then the shop itself.
    /// False when the shop is not open.
    /// </summary>
    public bool HandleBack()
    {
        if (dialogNotify != null && dialogNotify.ActiveSelf) { closeNotify(); return true; }
        if (dialogConfirm != null && dialogConfirm.ActiveSelf) { clickNo(); return true; }
        if (!SceneObject.ActiveSelf) return false;
        closeShop();
        return true;
    }

    private static void Caption(SceneObject? tab, string name, bool shown) => tab?.Transform.Find(name)?.SceneObject.SetActive(shown);
}
