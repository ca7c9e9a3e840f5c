/*
 * Builds the shop's objects and wires them to one ShopController on the dialog, which also keeps
 * references to the parts made here. The order matters: the controller comes first, since its
 * fields carry parts between steps and it supplies the weapon prices; each tab's node must be set
 * before cards are hung on it; the question and the notice follow. Ninja and Weapon give each card
 * an entry component with its own type and price. A press on Buy goes to that entry, while the
 * tabs, the Use buttons and the dialogs' buttons call the controller.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.Shop;

namespace Ricochet.Game.Composition.Shop;

/// <summary>
/// The shop dialog, as the main menu and every level include it: gold, two tabs (characters and weapons), a
/// close button, and the confirmation and notice dialogs on top. It starts hidden and tagged "DialogShop".
/// </summary>
public static class ShopDialog
{
    /// <summary>
    /// Card positions on the weapons' tab, 370 apart and even about the middle.
    /// </summary>
    private static readonly float[] Columns = [-555, -185, 185, 555];

    /// <summary>Five narrower cards on the characters' tab: the plain ninja first, then the four to buy.</summary>
    private static readonly float[] NinjaColumns = [-612, -306, 0, 306, 612];

    /// <summary>
    /// Five cards stand 306 apart where four have 370, so each is shrunk to fit. A button 280 wide
    /// comes out at 252, which leaves 54 between neighbouring buttons.
    /// </summary>
    private const float NinjaCardScale = 0.9f;

    /// <summary>
    /// Builds the shop under <paramref name="parent"/>; <paramref name="onClose"/> runs after the shop's own close;
    /// <paramref name="moreGold"/> is where the not-enough-gold notice's "Get gold" leads (none: the notice has no such button).
    /// </summary>
    public static ShopController Build(SceneObject parent, Action? onClose = null, Action? moreGold = null)
    {
        var (dialog, panel) = UiKit.Dialog(parent, "DialogShop", PanelSprites.LARGE);
        dialog.Tag = ShopController.TAG;
        var shop = dialog.AddComponent<ShopController>();
        UiKit.Ribbon(panel, "Shop", new Vector2(0, 420));
        shop.countStar = UiKit.GoldCounter(panel, new Vector2(-540, 340)).SceneObject;

        var close = UiKit.Button(panel, "Close", ButtonSprites.CLOSE, new Vector2(720, 390));
        close.OnClick.Add(shop, nameof(ShopController.closeShop));
        if (onClose != null) close.OnClick.Add(onClose);

        // The tab drawn as chosen has to match the content that shows: the ninjas' node is left
        // active, and the weapons' node is switched off once its cards are made.
        shop.btPlayer = Tab(panel, "TabPlayer", "Ninjas", new Vector2(-190, 250), shop, nameof(ShopController.clickPlayerTab), selected: true);
        shop.btItem = Tab(panel, "TabItem", "Weapons", new Vector2(190, 250), shop, nameof(ShopController.clickItemTab), selected: false);

        // The names match the purchase questions word for word, so the question reads as the item it is about.
        shop.tabPlayer = UiKit.Node(panel, "Ninjas", new Vector2(0, -110));
        shop.plainNinja = PlainNinja(shop);
        // Holds the four characters for sale, so index 0 is the card in column 1. The plain ninja
        // in column 0 is kept in its own field.
        shop.ninjaItemList =
        [
            Ninja(shop, 1, NinjaItem.NINJA_TYPE.BOMB, "Bomb Brawlkin", "Exploding shots", NinjaSprites.BOMB, 2000, nameof(NinjaItem.buyBomb)),
            Ninja(shop, 2, NinjaItem.NINJA_TYPE.POWERFUL, "Assasin Brawlkin", "More bounces", NinjaSprites.POWERFUL, 3500, nameof(NinjaItem.buyPowerful)),
            Ninja(shop, 3, NinjaItem.NINJA_TYPE.GOLDEN, "Warrior Brawlkin", "Double gold", NinjaSprites.GOLDEN, 5000, nameof(NinjaItem.buyGolden)),
            Ninja(shop, 4, NinjaItem.NINJA_TYPE.GHOST, "Ghost Brawlkin", "Shots pass props", NinjaSprites.GHOST, 8000, nameof(NinjaItem.buyGhost)),
        ];

        shop.tabItem = UiKit.Node(panel, "Weapons", new Vector2(0, -110));
        // Weapon prices are read from the controller, while the ninjas' prices are written out in
        // the calls above, so a change of prices has two places to look.
        Weapon(shop, 0, ItemGold.GOLD_ITEM_TYPE.DART, "Dart", WeaponIcons.DART, shop.PRICE_DART);
        Weapon(shop, 1, ItemGold.GOLD_ITEM_TYPE.TRIPPE_DART, "Tripple Dart", WeaponIcons.TRIPLE_DART, shop.PRICE_TRIPLE_DART);
        Weapon(shop, 2, ItemGold.GOLD_ITEM_TYPE.SUPER_DART, "Super Dart", WeaponIcons.SUPER_DART, shop.PRICE_SUPER_DART);
        Weapon(shop, 3, ItemGold.GOLD_ITEM_TYPE.BOMB, "Dynamite", WeaponIcons.BOMB, shop.PRICE_BOMB);
        shop.tabItem.SetActive(false);

        Question(dialog, shop);
        Notice(dialog, shop, moreGold);
        return shop;
    }

    /// <summary>The purchase question, with the price under it.</summary>
    private static void Question(SceneObject dialog, ShopController shop)
    {
        var (confirm, yes, no) = UiKit.Question(dialog, "DialogConfirm");
        yes.OnClick.Add(shop, nameof(ShopController.clickYes));
        no.OnClick.Add(shop, nameof(ShopController.clickNo));
        // Found by name, so this relies on the kit calling the question's panel "Panel"; if the
        // lookup gave null, adding the price to it would fail.
        var panel = confirm.Transform.Find("Panel")!.SceneObject;
        var question = confirm.textContent!;
        // Moves the question up to make room for the price. At 110 tall around y 110 its box ends
        // at 55, and the price pill, 78 tall around 14, reaches up to 53. Enlarging either one
        // makes them overlap.
        question.Transform.LocalPosition = new Vector3(0, 110, 0);
        question.Size = new Vector2(740, 110);
        var price = UiKit.Sprite(panel, "Price", PanelSprites.PILL, new Vector2(0, 14), new Vector2(300, 78)).SceneObject;
        // The coin, 56 wide around -108, ends at -80, and the amount's box, 200 wide around 24,
        // begins at -76, so a long amount does not run under the coin while it keeps to its box.
        UiKit.Sprite(price, "Coin", CoinSprites.COIN, new Vector2(-108, 0), new Vector2(56, 56));
        confirm.textPrice = UiKit.Label(price, "Amount", "0", 50f, UiKit.Gold, new Vector2(24, 2), new Vector2(200, 66));
        shop.dialogConfirm = confirm.SceneObject;
    }

    /// <summary>The not-enough-gold notice: how much is missing, and the way to more gold when the screen has one.</summary>
    private static void Notice(SceneObject dialog, ShopController shop, Action? moreGold)
    {
        var (notify, panel) = UiKit.Dialog(dialog, "DialogNotify", PanelSprites.SMALL);
        UiKit.Label(panel, "Message", "Not enough gold!", 60f, UiKit.Gold, new Vector2(0, 130), new Vector2(740, 84));
        shop.lblNotifyShort = UiKit.Label(panel, "Short", "", 40f, UiKit.Cream, new Vector2(0, 58), new Vector2(740, 56));
        UiKit.Label(panel, "Hint", moreGold == null ? "Win levels to earn more." : "Claim gifts and win levels to earn more.",
            32f, UiKit.Cream, new Vector2(0, 4), new Vector2(740, 50));
        shop.dialogNotify = notify;
        // With nowhere to lead, a single OK stands in the middle and shop.moreGold is left as it
        // was. With a destination, OK moves to the left and "Get gold" takes the right. OK closes
        // the notice in both cases.
        if (moreGold == null)
        {
            UiKit.Button(panel, "Ok", ButtonSprites.GOLD, new Vector2(0, -110), "OK", 54f).OnClick.Add(shop, nameof(ShopController.closeNotify));
            return;
        }
        shop.moreGold = moreGold;
        UiKit.Button(panel, "Ok", ButtonSprites.RED, new Vector2(-180, -110), "OK", 54f).OnClick.Add(shop, nameof(ShopController.closeNotify));
        UiKit.Button(panel, "GetGold", ButtonSprites.GREEN, new Vector2(180, -110), "Get gold", 48f).OnClick.Add(shop, nameof(ShopController.getMoreGold));
    }

    /// <summary>A tab button with its two captions: "txt_Active" drawn as chosen and "txt_InActive" as not.</summary>
    private static SceneObject Tab(SceneObject panel, string name, string text, Vector2 at, ShopController shop, string handler, bool selected)
    {
        var tab = UiKit.Node(panel, name, at);
        // The node has no picture of its own, so this size gives the button its area. At 360 wide
        // around x -190 and 190, the two tabs leave a gap of 20 between them.
        tab.AddComponent<UIElement>().Size = new Vector2(360, 100);
        tab.AddComponent<UIButton>().OnClick.Add(shop, handler);
        tab.AddComponent<ButtonPunch>();
        var on = UiKit.Sprite(tab, "txt_Active", ButtonSprites.TAB_ON, Vector2.Zero).SceneObject;
        UiKit.Label(on, "Text", text, 48f, UiKit.Cream, new Vector2(0, 4), new Vector2(320, 80));
        var off = UiKit.Sprite(tab, "txt_InActive", ButtonSprites.TAB_OFF, Vector2.Zero).SceneObject;
        UiKit.Label(off, "Text", text, 44f, Palette.Paper, new Vector2(0, 4), new Vector2(320, 80));
        // Both looks lie on the same spot, so exactly one starts active. Code that changes the tab
        // later has to flip the pair together, or the two are drawn over each other or the tab
        // vanishes.
        on.SetActive(selected);
        off.SetActive(!selected);
        return tab;
    }

    /// <summary>The plain ninja: never bought, chosen with "Use", "In use" while no character is chosen.</summary>
    private static NinjaItem PlainNinja(ShopController shop) =>
        Ninja(shop, 0, NinjaItem.NINJA_TYPE.NORMAL, "Ninja", "Classic throws", NinjaSprites.PLAIN, 0, buy: null);

    /// <summary>
    /// The column, 0 to 4, sets both the place and the object's name, "Ninja0" to "Ninja4"; any
    /// other value throws. A null buy still builds the Buy button but gives it no handler, so the
    /// plain ninja's card has the same parts as the rest.
    /// </summary>
    private static NinjaItem Ninja(ShopController shop, int column, NinjaItem.NINJA_TYPE type, string title, string ability, string portrait, int price, string? buy)
    {
        var card = UiKit.Sprite(shop.tabPlayer!, "Ninja" + column, PanelSprites.INSET, new Vector2(NinjaColumns[column], 0)).SceneObject;
        card.Transform.LocalScale = new Vector3(NinjaCardScale, NinjaCardScale, 1f);
        var entry = card.AddComponent<NinjaItem>();
        entry.ninjaType = type;
        entry.price = price;
        UiKit.Sprite(card, "Portrait", portrait, new Vector2(0, 130), new Vector2(200, 200));
        UiKit.Label(card, "Name", title, 46f, UiKit.Ink, new Vector2(0, -6), new Vector2(300, 56));
        // Drawn at nine tenths on the five-card tab, so a size that stays readable in the smallest window.
        UiKit.Label(card, "Ability", ability, 34f, Palette.LacquerDark, new Vector2(0, -60), new Vector2(310, 48));

        var buyButton = UiKit.Button(card, "Buy", ButtonSprites.GOLD, new Vector2(0, -180), size: new Vector2(280, 104));
        if (buy != null) buyButton.OnClick.Add(entry, buy);
        UiKit.Sprite(buyButton.SceneObject, "Coin", CoinSprites.COIN, new Vector2(-88, 2), new Vector2(56, 56));
        // Unlike a weapon card's price label, this one is not stored on the entry, so later code
        // can reach it only through the Buy button's children.
        UiKit.Label(buyButton.SceneObject, "price", "0", 46f, UiKit.Cream, new Vector2(28, 4), new Vector2(170, 70));
        // Despite its name, the field holds the whole Buy button. The coin and price are its
        // children, so they show and hide with it.
        entry.imgLock = buyButton.SceneObject;

        var use = UiKit.Button(card, "Use", ButtonSprites.GREEN, new Vector2(0, -180), "Use", 50f, new Vector2(280, 104));
        // The controller needs to know which card was chosen, so a closure carries the card along;
        // wiring by method name, as used for the other buttons, has no place for an argument.
        use.OnClick.Add(() => shop.setSelectedNinja(card));
        entry.imgUnlock = use.SceneObject;

        var chosen = UiKit.Node(card, "Selected", new Vector2(0, -180));
        UiKit.Sprite(chosen, "Tick", DailySprites.TICK, new Vector2(-90, 0), new Vector2(80, 74));
        UiKit.Label(chosen, "Text", "In use", 46f, Palette.GreenDark, new Vector2(30, 2), new Vector2(180, 70));
        entry.imgSelected = chosen;

        // Buy, Use and Selected share the spot at y -180, so all three start hidden. Whatever
        // updates the card should show no more than one of them at a time.
        buyButton.SceneObject.SetActive(false);
        use.SceneObject.SetActive(false);
        chosen.SetActive(false);
        return entry;
    }

    /// <summary>
    /// Every weapon card uses the same purchase handler, and the type and price on its own entry
    /// set it apart. The entry is not returned or listed on the controller, as the ninjas' entries
    /// are; it lives only on its card.
    /// </summary>
    private static void Weapon(ShopController shop, int column, ItemGold.GOLD_ITEM_TYPE type, string title, string icon, int price)
    {
        var card = Card(shop.tabItem!, "Weapon" + column, column);
        var entry = card.AddComponent<ItemGold>();
        entry.itemType = type;
        entry.price = price;
        UiKit.Sprite(card, "Icon", icon, new Vector2(0, 130), new Vector2(170, 170));
        UiKit.Label(card, "Name", title, 40f, UiKit.Ink, new Vector2(0, -6), new Vector2(300, 56));
        // Kept on the entry, like the price label below, so the count can be rewritten without
        // rebuilding the card.
        entry.amountText = UiKit.Label(card, "Amount", "You have: 0", 32f, Palette.LacquerDark, new Vector2(0, -60), new Vector2(300, 44));
        var button = UiKit.Button(card, "Buy", ButtonSprites.GOLD, new Vector2(0, -180), size: new Vector2(280, 104));
        button.OnClick.Add(entry, nameof(ItemGold.purchase));
        entry.priceText = UiKit.Label(button.SceneObject, "Price", "0", 50f, UiKit.Cream, new Vector2(0, 4), new Vector2(230, 76));
    }

    /// <summary>
    /// Serves the weapon cards only, as it reads Columns: a column outside 0 to 3 throws. Ninja
    /// cards are made separately because they have their own columns and scale.
    /// </summary>
    private static SceneObject Card(SceneObject tab, string name, int column) =>
        UiKit.Sprite(tab, name, PanelSprites.INSET, new Vector2(Columns[column], 0)).SceneObject;
}
