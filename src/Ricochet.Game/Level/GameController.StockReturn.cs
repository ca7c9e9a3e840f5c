using Ricochet.Engine;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Weapons from the stock that were put in the bar and never thrown go back to the stock when the level is left,
// whichever way (next level, replay, restart, level select); what a closed window left in a bar goes back at the
// next start of a level or of the main menu.
public sealed partial class GameController
{
    /// <summary>Marks a button just taken from the stock and counts it as waiting in the bar.</summary>
    private static void loanFromStock(SceneObject button)
    {
        if (button.GetComponent<Weapon>() is not { } weapon) return;
        button.AddComponent<LoanedWeapon>();
        WeaponsInBar.Took(weapon.weaponType);
    }

    /// <summary>A thrown weapon from the stock is spent.</summary>
    private static void spendIfLoaned(SceneObject button)
    {
        if (button.GetComponent<LoanedWeapon>() != null && button.GetComponent<Weapon>() is { } weapon) WeaponsInBar.Thrown(weapon.weaponType);
    }

    /// <summary>Every way out of a level ends its scene, and with it this controller.</summary>
    private static void returnUnthrownWeapons() => WeaponsInBar.ReturnToStock();
}
