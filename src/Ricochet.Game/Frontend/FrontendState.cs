namespace Ricochet.Game.Frontend;

/// <summary>What the screens around the levels keep across scenes: the chosen stage, level and page, and the main menu's first opening.</summary>
public sealed class FrontendState
{
    public int selectedWorld = 1;
    public int selectedLevel = 1;
    public int currentPage;
    public bool firstTimeOpenGame = true;
    public bool fpsShown;
    public Utilities.DialogConfirm.OnClickOK? onClickOk;
    public Utilities.DialogConfirm.OnClickNo? onClickNo;
}
