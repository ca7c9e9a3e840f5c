/*
 * Runs the level-select screen for one stage. Start takes the stage from the scene's request,
 * settles which page to open on, places the page grids left, middle or right of view and fills
 * them with level buttons. After that, keys and on-screen buttons both go through nextPage and
 * previousPage, which glide two grids, move currentPage by one and refresh buttons and dots. The
 * current page lives in the run's shared frontend state, so the level buttons and the key focus
 * read the same value.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.StageSelect;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend;

/// <summary>
/// The level-select screen: the 60 levels of the chosen stage, 15 to a page on four pages. It opens on the page
/// a level of this stage was last started from. Level play reads and advances the level chosen here.
/// </summary>
public sealed class LevelSelectController : Component
{
    public const string SCENE = "LevelSelect";
    public const int LEVELS_PER_PAGE = 15;

    /// <summary>The chosen global level, 1 to 240.</summary>
    public static int selectedLevel { get => GameRun.Current.Frontend.selectedLevel; set => GameRun.Current.Frontend.selectedLevel = value; }

    public ObjectTemplate? levelObjectTemplate;
    public Transform? middlePos;
    public Transform? leftPos;
    public Transform? rightPos;
    public SceneObject? btNext;
    public SceneObject? btPrevious;
    public SceneObject[] gridPages = [];
    public List<SceneObject> levelList = new();
    public UISprite? stageTitle;

    /// <summary>The page on screen, 1-based.</summary>
    public static int currentPage { get => GameRun.Current.Frontend.currentPage; set => GameRun.Current.Frontend.currentPage = value; }

    /// <summary>The dots under the pages that show which one is on screen.</summary>
    public PageDots? pageDots;

    private int PageCount => gridPages.Length;

    protected override void Start()
    {
        // Resets the time scale, so that a value set by another scene does not slow or stop this
        // one.
        Time.TimeScale = 1f;
        levelList = new List<SceneObject>();
        int world = LevelSelectRequest.OfActiveScene().Stage;
        if (world is >= 1 and <= LevelNumbers.STAGE_COUNT)
        {
            currentPage = StoredPage(world);
            if (stageTitle != null) stageTitle.SpriteName = "text_stage" + world;
        }
        // Everything below indexes gridPages with currentPage - 1, so a page beyond the grids
        // present falls back to the first.
        if (currentPage < 1 || currentPage > PageCount) currentPage = 1;
        for (int j = 0; j < PageCount; j++)
        {
            // Opening on page 2 of 4 puts grid 0 on the left, grid 1 in the middle and grids 2 and
            // 3 on the right, ready to glide in.
            var slot = j < currentPage - 1 ? leftPos : j == currentPage - 1 ? middlePos : rightPos;
            if (slot != null) gridPages[j].Transform.LocalPosition = slot.LocalPosition;
        }
        if (currentPage == 1) MyUtil.disableButton(btPrevious);
        if (currentPage == PageCount) MyUtil.disableButton(btNext);
        if (levelObjectTemplate != null)
        {
            for (int i = 0; i < LevelNumbers.LEVELS_PER_STAGE && i / LEVELS_PER_PAGE < PageCount; i++)
            {
                // Integer division picks the grid: i = 14 still lands in grid 0, i = 15 starts
                // grid 1.
                var button = Instantiate(levelObjectTemplate, gridPages[i / LEVELS_PER_PAGE].Transform);
                // Turns the place in the stage into a global level: for stage 2, i = 0 gives 0 +
                // 120 - 59 = 61 and i = 59 gives 120.
                button.GetComponent<LevelObjectScript>()?.setID(i + world * LevelNumbers.LEVELS_PER_STAGE - (LevelNumbers.LEVELS_PER_STAGE - 1));
                // Kept in level order, since PageFocus works out a tile's page and slot from its
                // index in this list.
                levelList.Add(button);
            }
        }
        // Lays out the opening page now that its buttons exist; the other pages are laid out when
        // they are turned to.
        Relayout(currentPage);
        pageDots?.Show(currentPage - 1);
    }

    /// <summary>The page a level of the stage was last started from; a stored page that is no page reads as the first.</summary>
    private static int StoredPage(int world)
    {
        // The last arm serves stage 4, as Start calls this only for a stage from 1 to STAGE_COUNT.
        int page = world switch
        {
            1 => GameConstant.getLastPageStage1(),
            2 => GameConstant.getLastPageStage2(),
            3 => GameConstant.getLastPageStage3(),
            _ => GameConstant.getLastPageStage4(),
        };
        return page is >= 1 and <= LevelNumbers.STAGE_COUNT ? page : 1;
    }

    /// <summary>Remembers the page on screen as the stage's last page (when a level is started from it).</summary>
    internal static void StorePage(int world, int page)
    {
        // A stage number outside 1 to 4 stores nothing.
        switch (world)
        {
            case 1: GameConstant.setLastPageStage1(page); break;
            case 2: GameConstant.setLastPageStage2(page); break;
            case 3: GameConstant.setLastPageStage3(page); break;
            case 4: GameConstant.setLastPageStage4(page); break;
        }
    }

    protected override void Update()
    {
        // Returns at once, so a paging key pressed in the same frame cannot turn a page while the
        // screen is being left.
        if (Input.GetKeyDown(Key.Escape)) { toStageSelect(); return; }
        int step = PagingKeys.Step();
        // The limits are checked here as well because nextPage and previousPage play the click
        // even when no page turns; a key press at either end stays silent.
        if (step > 0 && currentPage < PageCount) nextPage();
        else if (step < 0 && currentPage > 1) previousPage();
    }

    public void nextPage()
    {
        if (currentPage < PageCount)
        {
            // The outgoing grid must glide before currentPage changes, as Glide takes a page
            // number: going from 2 to 3 sends page 2 left, then brings page 3 to the middle.
            Glide(currentPage, leftPos);
            currentPage++;
            if (currentPage == PageCount) MyUtil.disableButton(btNext);
            if (currentPage > 1) MyUtil.enableButton(btPrevious);
            Glide(currentPage, middlePos);
            Relayout(currentPage);
            pageDots?.Show(currentPage - 1);
        }
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void previousPage()
    {
        if (currentPage > 1)
        {
            Glide(currentPage, rightPos);
            currentPage--;
            // Having just stepped back, there is a later page for certain, so next needs no check.
            MyUtil.enableButton(btNext);
            if (currentPage == 1) MyUtil.disableButton(btPrevious);
            Glide(currentPage, middlePos);
            Relayout(currentPage);
            pageDots?.Show(currentPage - 1);
        }
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void toStageSelect()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        Scenes.LoadScene(StageSelectController.SCENE);
    }

    private void Glide(int page, Transform? slot)
    {
        // Pages count from 1 and the array from 0. Without a slot or a PageLevelObject the grid
        // stays where it is, though currentPage still moves on.
        if (slot != null) gridPages[page - 1].GetComponent<PageLevelObject>()?.movePage(slot.LocalPosition);
    }

    private void Relayout(int page) => gridPages[page - 1].GetComponent<UIGrid>()?.Reposition();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AudioListener.Volume = 0f;
        else if (GameConstant.isMusicOn() == 1) AudioListener.Volume = 1f;
    }
}
