using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;
using static Ricochet.Game.Frontend.Shop.ShopController;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>
/// A weapon entry of the shop. With none in stock it shows its price and buys one; with some in stock it shows
/// "Use", and in a level moves one into the weapon bar. Stocks are tested for "not 0", so a stock driven
/// below zero elsewhere still reads as "Use".
/// </summary>
public sealed class ItemGold : Component
{
    public enum GOLD_ITEM_TYPE
    {
        DART = 0,
        TRIPPE_DART = 1,
        SUPER_DART = 2,
        BOMB = 3,
    }

    public GOLD_ITEM_TYPE itemType;
    public int price;
    public UILabel? priceText;
    public UILabel? amountText;
    public ShopController? shopController;

    protected override void Start()
    {
        shopController = SceneObject.FindWithTag(TAG)?.GetComponent<ShopController>();
        checkAvailable();
    }

    public void checkAvailable()
    {
        int n = Math.Max(0, Stock());
        if (priceText != null) priceText.Text = n >= 1 ? "Use" : price.ToString(CultureInfo.InvariantCulture);
        if (amountText != null) amountText.Text = "You have: " + n.ToString(CultureInfo.InvariantCulture);
        shopController?.updateGoldAmount();
    }

    /// <summary>A stock below 1 (a damaged or hand-edited save) holds no weapon to hand out.</summary>
    public void purchase()
    {
        if (Stock() >= 1)
        {
            var level = shopController?.gameController;
            if (level == null) return;
            switch (itemType)
            {
                case GOLD_ITEM_TYPE.DART: level.addDart(); break;
                case GOLD_ITEM_TYPE.TRIPPE_DART: level.addTrippleDart(); break;
                case GOLD_ITEM_TYPE.SUPER_DART: level.addSupperDart(); break;
                case GOLD_ITEM_TYPE.BOMB: level.addBomb(); break;
            }
            checkAvailable();
            return;
        }
        var (question, item) = itemType switch
        {
            GOLD_ITEM_TYPE.DART => ("Buy Dart?", SELECTED_SHOP_ITEM_TYPE.DART),
            GOLD_ITEM_TYPE.TRIPPE_DART => ("Buy Tripple Dart?", SELECTED_SHOP_ITEM_TYPE.TRIPLEDART),
            GOLD_ITEM_TYPE.SUPER_DART => ("Buy Super Dart?", SELECTED_SHOP_ITEM_TYPE.SUPERDART),
            _ => ("Buy Dynamite?", SELECTED_SHOP_ITEM_TYPE.BOMB),
        };
        shopController?.Confirm(question, price.ToString(CultureInfo.InvariantCulture), item, SceneObject);
    }

    /// <summary>Yes on the question: buys one while none is in stock and the gold covers the price; the stock is then 1.</summary>
    public void confirmPurchase()
    {
        int stock = Stock();
        if (stock < 1)
        {
            if (GameConstant.getGold() >= price)
            {
                GameConstant.addGold(-price);
                // One add moves at most int.MaxValue, so a stock near int.MinValue takes two to reach 1.
                for (int left = stock; left < 1; left = Stock()) AddStock((int)Math.Min(int.MaxValue, 1L - left));
            }
            else
            {
                shopController?.showNotifyFor(price);
            }
        }
        checkAvailable();
    }

    private int Stock() => itemType switch
    {
        GOLD_ITEM_TYPE.DART => GameConstant.getDartCount(),
        GOLD_ITEM_TYPE.TRIPPE_DART => GameConstant.getTrippleDartCount(),
        GOLD_ITEM_TYPE.SUPER_DART => GameConstant.getSuperDartCount(),
        _ => GameConstant.getBombCount(),
    };

    private void AddStock(int amount)
    {
        switch (itemType)
        {
            case GOLD_ITEM_TYPE.DART: GameConstant.addDartCount(amount); break;
            case GOLD_ITEM_TYPE.TRIPPE_DART: GameConstant.addTrippleDartCount(amount); break;
            case GOLD_ITEM_TYPE.SUPER_DART: GameConstant.addSuperDartCount(amount); break;
            default: GameConstant.addBombCount(amount); break;
        }
    }
}
