namespace Ricochet.Game;

/// <summary>Names and addresses that belong to the whole game.</summary>
public static class GameInfo
{
    public const string Title = "Ricochet Dojo";

    /// <summary>The game's store page, opened by the rate prompt.</summary>
    public const string StorePage = "https://ricochet-dojo.example/store";
}
