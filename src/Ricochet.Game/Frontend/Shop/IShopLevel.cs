namespace Ricochet.Game.Frontend.Shop;

/// <summary>
/// What the shop needs of the level it is opened in: the pause and shop flags, the four operations that move one
/// weapon from the stock into the weapon bar, and the refresh of the player after a character change. The level
/// controller (on the object tagged "GameController") provides it; on the main menu there is none.
/// </summary>
public interface IShopLevel
{
    bool isPaused { get; set; }
    bool isOpenShop { get; set; }
    void addDart();
    void addTrippleDart();
    void addSupperDart();
    void addBomb();

    /// <summary>Puts the chosen character's skin and ability on the level's player at once.</summary>
    void applyShopCharacter();
}
