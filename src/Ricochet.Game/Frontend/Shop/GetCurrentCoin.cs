using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>A gold label that follows the shop: it shows the balance when it starts and whenever the shop refreshes.</summary>
public sealed class GetCurrentCoin : Component
{
    public UILabel? lbCoin;

    protected override void Start() => updateGold();

    protected override void OnEnable() => ShopController.onUpdateGold += updateGold;

    protected override void OnDisable() => ShopController.onUpdateGold -= updateGold;

    public void updateGold()
    {
        if (lbCoin != null) lbCoin.Text = ShopController.FormatGold(GameConstant.getGold());
    }
}
