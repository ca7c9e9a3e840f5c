using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

/// <summary>A button of the weapon bar: a weapon waiting to be thrown, or the add-more button that opens the shop.</summary>
public sealed class Weapon : Component, IClickHandler
{
    public enum WEAPON_TYPE
    {
        SHURIKEN = 0,
        TRIPLE_SHURIKEN = 1,
        SUPER_SHURIKEN = 2,
        DYNAMITE = 3,
        ADD_MORE = 4,
    }

    public WEAPON_TYPE weaponType;

    private GameController? gameController;

    public void OnClick()
    {
        gameController = SceneObject.FindWithTag(GameController.TAG)?.GetComponent<GameController>();
        if (gameController == null) return;
        if (weaponType == WEAPON_TYPE.ADD_MORE) gameController.showItemShop();
    }
}
