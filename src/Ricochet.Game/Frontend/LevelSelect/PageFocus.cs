using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.LevelSelect;

/// <summary>
/// When the level select turns its page, the key focus goes to the tile in the same place on the new page, so
/// Right and Left walk the levels page by page from the keyboard.
/// </summary>
public sealed class PageFocus : Component
{
    private LevelSelectController? select;
    private int page;

    protected override void Start()
    {
        select = GetComponent<LevelSelectController>();
        page = LevelSelectController.currentPage;
    }

    protected override void Update()
    {
        int now = LevelSelectController.currentPage;
        if (select == null || now == page) return;
        int from = page;
        page = now;
        var levels = select.levelList;
        int perPage = LevelSelectController.LEVELS_PER_PAGE;
        var focused = UIFocus.Focused;
        int at = focused == null ? -1 : levels.IndexOf(focused);
        if (at < 0 || at / perPage != from - 1) return;
        int slot = (now - 1) * perPage + at % perPage;
        if (slot < levels.Count) UIFocus.Focus(levels[slot]);
    }
}
