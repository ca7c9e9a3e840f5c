namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>The timed gift's countdown, kept across visits to the main menu and across time away from the app.</summary>
public sealed class GiftClock
{
    public int totalSeconds;
    public DateTime dateTimeLast;
    public DateTime? lastMinimize;
    public double minimizedSeconds;
    public int totalSecondsAtMinimize;
}
