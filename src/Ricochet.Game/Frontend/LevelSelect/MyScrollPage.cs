/*
 * Keeps page dots and the next and previous buttons in step with a scroll view that centres one
 * child at a time. Start counts the pages and creates a dot for each, while OnEnable subscribes to
 * the centring event. A button press only asks for a page to be centred; OnCentered then records
 * the new page, lights its dot and updates the buttons. Because of this, currentPage follows the
 * scroll view, whether the page was reached by button or otherwise.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Frontend.LevelSelect;

/// <summary>
/// Page dots and next and previous buttons over a scroll view that snaps to its children (the pages): the dot
/// of the centred page is lit and the buttons are enabled where there is a page to go to.
/// </summary>
public sealed class MyScrollPage : Component
{
    public ObjectTemplate? indicator;
    public string activeName = "dot_on";
    public string inactiveName = "dot_off";
    public int numberOfPages;
    public UIScrollView? mScrollView;
    public List<SceneObject> indicatorList = new();
    public UIGrid? indicatorGrid;
    public int currentPage = -1;
    public SceneObject? nextButton;
    public SceneObject? previousButton;

    private UICenterOnChild? centerOnChild;

    protected override void Start()
    {
        mScrollView = GetComponent<UIScrollView>();
        indicatorList = new List<SceneObject>();
        // Counted once, so pages added after Start get no dot and are not reckoned in the limit
        // for the next button.
        numberOfPages = Transform.ChildCount;
        if (indicator != null && indicatorGrid != null)
        {
            for (int i = 0; i < numberOfPages; i++) indicatorList.Add(Instantiate(indicator, indicatorGrid.Transform));
            indicatorGrid.Reposition();
        }
        // No page has index -1, so the first centring event passes the equality check in
        // OnCentered and sets up dots and buttons.
        currentPage = -1;
    }

    protected override void OnEnable()
    {
        centerOnChild = GetComponent<UICenterOnChild>();
        if (centerOnChild != null) centerOnChild.Centered += OnCentered;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the same component OnEnable stored, so turning this object off and on
        // does not stack up handlers.
        if (centerOnChild != null) centerOnChild.Centered -= OnCentered;
        centerOnChild = null;
    }

    public void nextPage(SceneObject? nextButton)
    {
        if (currentPage < numberOfPages - 1) CenterOn(currentPage + 1);
    }

    public void previousPage(SceneObject? previousButton)
    {
        if (currentPage > 0) CenterOn(currentPage - 1);
    }

    /// <summary>
    /// Changes the dots only and leaves currentPage alone; an index without a dot leaves them all
    /// unlit.
    /// </summary>
    public void setCurrentPage(int num)
    {
        deactiveAllIndicators();
        if (num >= 0 && num < indicatorList.Count) Show(indicatorList[num], activeName);
    }

    public void deactiveAllIndicators()
    {
        foreach (var dot in indicatorList) Show(dot, inactiveName);
    }

    public int getPagePos(SceneObject obj)
    {
        // Pages are matched by name, so each needs a name of its own: a duplicate resolves to the
        // earlier page, and an unknown name to page 0.
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.Name == obj.Name) return i;
        return 0;
    }

    private void CenterOn(int child)
    {
        if (child < Transform.ChildCount) GetComponent<UICenterOnChild>()?.CenterOn(Transform.GetChild(child));
    }

    private void OnCentered(SceneObject centred)
    {
        int num = getPagePos(centred);
        if (num == currentPage) return;
        setCurrentPage(num);
        currentPage = num;
        // With four pages, index 3 fails 3 < 3 and disables next, while index 0 disables previous
        // below.
        if (num < numberOfPages - 1) MyUtil.enableButton(nextButton);
        else MyUtil.disableButton(nextButton);
        if (currentPage <= 0) MyUtil.disableButton(previousButton);
        else MyUtil.enableButton(previousButton);
    }

    private static void Show(SceneObject dot, string sprite)
    {
        var picture = dot.GetComponent<UISprite>();
        if (picture == null) return;
        picture.SpriteName = sprite;
        picture.MakePixelPerfect();
    }
}
