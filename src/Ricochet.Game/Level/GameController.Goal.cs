/*
 * Fills the level-info dialog's two goal lines after counting the hostages directly under
 * parentObject; showLevelInfo calls it at the end of startLevel, once fillWeaponBar and the weapon
 * count have set the other totals.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

// The level-info dialog's goal lines.
public sealed partial class GameController
{
    public UILabel? lblGoalWin, lblGoalStars;

    /// <summary>Hostages the level started with.</summary>
    public int totalHostageCount;

    private void showLevelGoal()
    {
        totalHostageCount = 0;
        if (parentObject != null)
            foreach (var child in parentObject.Transform.Children)
                if (child.SceneObject.Tag == GameTags.Hostage) totalHostageCount++;
        setText(lblGoalWin, LevelGoal.WinLine(totalHostageCount));
        setText(lblGoalStars, LevelGoal.StarsLine(totalHostageCount, totalEnemyCount, totalWeapon));
    }
}
