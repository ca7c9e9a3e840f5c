using Ricochet.Engine;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>The question the shop has open, and who shows the gold balance.</summary>
public sealed class ShopState
{
    public ShopController.SELECTED_SHOP_ITEM_TYPE selectedItem;
    public SceneObject? selectedObject;
    public ShopController.OnUpdateGold? onUpdateGold;
}
