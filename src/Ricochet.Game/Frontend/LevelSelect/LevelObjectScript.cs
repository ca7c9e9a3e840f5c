using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.LevelSelect;

/// <summary>One level button: its number in the stage, its best stars or a padlock, and the marker of the level played last.</summary>
public sealed class LevelObjectScript : Component
{
    /// <summary>A locked level still shows its number, greyed, above its padlock.</summary>
    public static readonly Color LockedNumber = new(0.62f, 0.6f, 0.64f, 1f);

    public int _id = 1;
    public int currentStatus;
    public SceneObject? imgLock;
    public SceneObject? img1Star;
    public SceneObject? img2Star;
    public SceneObject? img3Star;
    public SceneObject? imgLastPlayed;
    public UILabel? idText;

    /// <summary>The number shown for a global level: its number in the stage, two digits ("01" to "60").</summary>
    public static string LabelOf(int id) => ((id - 1) % LevelNumbers.LEVELS_PER_STAGE + 1).ToString("00", CultureInfo.InvariantCulture);

    public void setID(int id)
    {
        _id = id;
        if (idText != null) idText.Text = LabelOf(id);
    }

    public int getID() => _id;

    protected override void Start()
    {
        int s = GameConstant.getLevelStatus(_id);
        currentStatus = s;
        switch (s)
        {
            case 1: img1Star?.SetActive(true); break;
            case 2: img2Star?.SetActive(true); break;
            case 3: img3Star?.SetActive(true); break;
            case -1:
                imgLock?.SetActive(true);
                MyUtil.setClickTarget(SceneObject, false);
                if (idText != null) idText.Tint = LockedNumber;
                break;
        }
        imgLastPlayed?.SetActive(_id == GameConstant.getLastPlayedLevel());
    }

    public void clickLevel()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        GameConstant.setLastPlayedLevel(_id);
        new GamePlayRequest(_id, StageSelectController.selectedWorld).Open();
        LevelSelectController.StorePage(StageSelectController.selectedWorld, LevelSelectController.currentPage);
    }
}
