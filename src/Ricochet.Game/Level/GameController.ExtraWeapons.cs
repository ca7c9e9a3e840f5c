using Ricochet.Engine;
using Ricochet.Game.Frontend.Shop;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// The shop inside a level: opening it, and moving weapons from the player's stock into the weapon bar.
public sealed partial class GameController : IShopLevel
{
    bool IShopLevel.isPaused { get => isPaused; set => isPaused = value; }

    bool IShopLevel.isOpenShop { get => isOpenShop; set => isOpenShop = value; }

    private ShopController? shopController() => dialogShop?.GetComponent<ShopController>();

    /// <summary>The add-more button: the shop on its weapons tab. A decided level sells nothing more.</summary>
    public void showItemShop()
    {
        if (!openShopDialog()) return;
        shopController()?.clickItemTab();
    }

    /// <summary>The shop as it was last shown.</summary>
    public void showShop() => openShopDialog();

    private bool openShopDialog()
    {
        if (isDecided || dialogShop == null) return false;
        clickSound();
        Time.TimeScale = 0f;
        isOpenShop = true;
        dialogShop.SetActive(true);
        return true;
    }

    public void addDart() => addWeaponFromStock(aw_SingleShuriken, GameConstant.getDartCount(), GameConstant.addDartCount);

    public void addTrippleDart() => addWeaponFromStock(aw_TripleShuriken, GameConstant.getTrippleDartCount(), GameConstant.addTrippleDartCount);

    public void addSupperDart() => addWeaponFromStock(aw_SuperShuriken, GameConstant.getSuperDartCount(), GameConstant.addSuperDartCount);

    public void addBomb() => addWeaponFromStock(aw_Dynamite, GameConstant.getBombCount(), GameConstant.addBombCount);

    /// <summary>
    /// Puts one weapon first in the bar (the next one thrown) in place of the add-more button, which comes back
    /// while the bar holds fewer than five. Without the add-more button the bar is full and nothing is taken; a
    /// stock below 1 has nothing to give.
    /// </summary>
    private void addWeaponFromStock(ObjectTemplate? template, int stock, Action<int> takeFromStock)
    {
        if (stock < 1 || isDecided || !hasAddMoreButton() || template == null || grid_AvailableWeapons == null) return;
        removeAddMoreButton();
        var button = template.Instantiate(grid_AvailableWeapons.Transform);
        button.Transform.SetSiblingIndex(0);
        if (countCurrentWeapon() < MaxWeaponsWithAddMore) showAddMoreButton();
        // Laid out at the end of this frame rather than by a delayed call, which would wait while the game is frozen.
        grid_AvailableWeapons.RepositionNow = true;
        takeFromStock(-1);
        loanFromStock(button);
        shopController()?.closeShop();
    }

    /// <summary>A character chosen in the shop plays at once.</summary>
    void IShopLevel.applyShopCharacter()
    {
        playerController()?.updateSkin();
        updateItemForPlayerAbility();
    }
}
