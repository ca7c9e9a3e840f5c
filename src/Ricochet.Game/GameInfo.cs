namespace Ricochet.Game;

/// <summary>Names and addresses that belong to the whole game.</summary>
public static class GameInfo
{
    public const string Title = "Ricochet Dojo";
}
