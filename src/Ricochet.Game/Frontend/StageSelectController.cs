using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.StageSelect;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend;

/// <summary>
/// The stage-select screen: four stages on two pages, padlocks on the locked ones, "stars/180" on the open ones.
/// Level play reads and advances the stage chosen here.
/// </summary>
public sealed class StageSelectController : Component
{
    public const string SCENE = "StageSelect";
    public const int PAGES = 2;

    public SceneObject? page1;
    public SceneObject? page2;
    public SceneObject? btNext;
    public SceneObject? btPrevious;
    public SceneObject[] stageList = [];
    /// <summary>The star counters; each holds a text label (on itself or a child).</summary>
    public SceneObject[] countStarObject = [];
    public Transform? leftPos;
    public Transform? rightPos;
    public Transform? middlePos;
    public int currentPage = 1;

    /// <summary>The chosen stage, 1 to 4.</summary>
    public static int selectedWorld { get => GameRun.Current.Frontend.selectedWorld; set => GameRun.Current.Frontend.selectedWorld = value; }

    /// <summary>
    /// What a locked stage needs: the stars the stage before it holds of the more than 140 it must hold
    /// ("118/141 stars in stage 1"); with the stars there, the last level of that stage still to win.
    /// </summary>
    public static string LockCaption(int stage)
    {
        int before = stage - 1;
        int needed = GameController.STAR_TO_UNLOCK + 1;
        int held = GameConstant.countStarStage(before);
        if (held < needed) return string.Format(CultureInfo.InvariantCulture, "{0}/{1} stars in stage {2}", held, needed, before);
        return string.Format(CultureInfo.InvariantCulture, "Win level {0}-{1}", before, LevelNumbers.LEVELS_PER_STAGE);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        MyUtil.disableButton(btPrevious);
        for (int j = 0; j < stageList.Length; j++)
        {
            int n = j + 1;
            var stage = stageList[j];
            var padlock = stage.Transform.Find("lock")?.SceneObject;
            if (GameConstant.getStageStatus(n) != 0)
            {
                padlock?.SetActive(true);
                var hint = padlock?.Transform.Find("Hint")?.SceneObject.GetComponent<UILabel>();
                if (hint != null) hint.Text = LockCaption(n);
                MyUtil.setClickTarget(stage, false);
                continue;
            }
            padlock?.SetActive(false);
            if (j < countStarObject.Length)
            {
                countStarObject[j].SetActive(true);
                var label = countStarObject[j].GetComponentInChildren<UILabel>(includeInactive: true);
                if (label != null) label.Text = StarCounterText(GameConstant.countStarStage(n));
            }
            MyUtil.setClickTarget(stage, true);
        }
        if (AdsManager.bannerView is { } banner && !GameConstant.canShowBanner()) banner.Hide();
    }

    public static string StarCounterText(int stars) => stars.ToString(CultureInfo.InvariantCulture) + "/180";

    /// <summary>The ending, once the last level is won; while it is open its own keys apply, not the paging.</summary>
    public Ending.EndingScreen? ending;

    protected override void Update()
    {
        if (ending != null && ending.IsOpen) return;
        if (Input.GetKeyDown(Key.Escape)) { back(); return; }
        int step = PagingKeys.Step();
        if (step > 0 && currentPage < PAGES) nextPage();
        else if (step < 0 && currentPage > 1) previousPage();
    }

    public void nextPage()
    {
        currentPage++;
        MyUtil.enableButton(btPrevious);
        MyUtil.disableButton(btNext);
        Move(page1, leftPos);
        Move(page2, middlePos);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void previousPage()
    {
        currentPage--;
        MyUtil.disableButton(btPrevious);
        MyUtil.enableButton(btNext);
        Move(page1, middlePos);
        Move(page2, rightPos);
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void back()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        Scenes.LoadScene(MainMenuController.SCENE);
    }

    public void selectStage1() => SelectStage(1);

    public void selectStage2() => SelectStage(2);

    public void selectStage3() => SelectStage(3);

    public void selectStage4() => SelectStage(4);

    private void SelectStage(int stage)
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        new LevelSelectRequest(stage).Open();
    }

    private static void Move(SceneObject? page, Transform? slot)
    {
        if (page != null && slot != null) page.GetComponent<PageLevelObject>()?.movePage(slot.LocalPosition);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AudioListener.Volume = 0f;
        else if (GameConstant.isMusicOn() == 1) AudioListener.Volume = 1f;
    }
}
