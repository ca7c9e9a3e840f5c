namespace Ricochet.Game;

/// <summary>Names that belong to the whole game (its store page is in its configuration: see StorePage).</summary>
public static class GameInfo
{
    public const string Title = "Ricochet Dojo";
}
