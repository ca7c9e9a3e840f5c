using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.Ending;

/// <summary>
/// The closing screen of the game: the player's totals, read when it opens. After the last level's win it stands
/// in front of the win dialog, which goes on when the player closes it; stage select shows it again on request.
/// </summary>
public sealed class EndingScreen : Component
{
    public UILabel? lblStars;
    public UILabel? lblGold;
    public UILabel? lblThreeStars;
    public UILabel? lblTime;

    private Action? whenClosed;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Opens with the totals as they stand; <paramref name="closed"/> runs once it is closed.</summary>
    public void show(Action? closed = null)
    {
        whenClosed = closed;
        var totals = PlayerTotals.read();
        setText(lblStars, $"{totals.Stars}/{PlayerTotals.MaxStars}");
        setText(lblGold, Shop.ShopController.FormatGold(totals.Gold));
        setText(lblThreeStars, $"{totals.ThreeStarLevels}/{LevelNumbers.LEVEL_COUNT}");
        setText(lblTime, PlayerTotals.formatTime(totals.PlayedSeconds));
        SceneObject.SetActive(true);
    }

    /// <summary>Shown from stage select: its own button opens it.</summary>
    public void showAgain()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        show();
    }

    public void close()
    {
        if (!IsOpen) return;
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneObject.SetActive(false);
        var closed = whenClosed;
        whenClosed = null;
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) close();
    }

    private static void setText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
