using Ricochet.Engine;

namespace Ricochet.Game.Level;

// The weapon bar: its first button is the weapon the next throw uses.
public sealed partial class GameController
{
    /// <summary>A level starting with fewer weapons than this gets the add-more button.</summary>
    private const int MaxWeaponsWithAddMore = 5;

    private IEnumerable<Transform> barChildren() =>
        grid_AvailableWeapons == null ? [] : grid_AvailableWeapons.Transform.Children;

    private int countCurrentWeapon() => barChildren().Count(c => c.SceneObject.Tag == GameTags.UiWeapon);

    private bool hasWeapon() => barChildren().Count() > 1;

    private bool hasAddMoreButton() => barChildren().Any(c => c.SceneObject.Tag == GameTags.Buttons);

    private void showAddMoreButton()
    {
        if (hasAddMoreButton() || aw_AddMore == null || grid_AvailableWeapons == null) return;
        aw_AddMore.Instantiate(grid_AvailableWeapons.Transform);
        Invoke(nameof(gridReposition), 0.1f);
    }

    private void removeAddMoreButton()
    {
        foreach (var child in barChildren().Where(c => c.SceneObject.Tag == GameTags.Buttons).ToArray()) detachAndDestroy(child);
    }

    private void gridReposition() => grid_AvailableWeapons?.Reposition();

    /// <summary>Sets the kind of the next throw from the bar's first button, when the bar holds more than one.</summary>
    private void setCurrentWeaponType()
    {
        if (!hasWeapon()) return;
        var first = grid_AvailableWeapons!.Transform.GetChild(0).SceneObject.GetComponent<Weapon>();
        if (first != null) currentWeaponType = first.weaponType;
    }

    private void removeOneWeapon()
    {
        if (countCurrentWeapon() <= 0) return;
        var first = grid_AvailableWeapons!.Transform.GetChild(0);
        first.SceneObject.Tag = GameTags.Untagged;
        spendIfLoaned(first.SceneObject);
        detachAndDestroy(first);
        grid_AvailableWeapons.RepositionNow = true;
        if (countCurrentWeapon() <= 0) InvokeRepeating(nameof(checkGameResult), 3f, 3f);
        showAddMoreButton();
    }

    /// <summary>Takes a button out of the bar at once; the engine destroys it at the end of the frame.</summary>
    private static void detachAndDestroy(Transform button)
    {
        button.SetParent(null, keepWorld: false);
        Destroy(button.SceneObject);
    }
}
