using Ricochet.Engine;

namespace Ricochet.Game.Data;

/// <summary>
/// The game's physics layers and which of them collide, set in this one place. Everything not named here
/// stays on "Default", which collides with every layer but "DisableCollision" and "MovingRange".
/// </summary>
public static class GameLayers
{
    /// <summary>
    /// Dead enemies and their ragdolls, knocked-off shields, broken boxes and ice, blown bomb boxes: they touch
    /// nothing any more but the level's geometry, so they land on the ground and on platforms instead of
    /// falling through them or out of the level.
    /// </summary>
    public const string DisableCollision = "DisableCollision";

    /// <summary>Boxes and bars that shurikens hit.</summary>
    public const string LevelItems = "LevelItems";

    /// <summary>The same props while the ghost character plays: shurikens fly through them.</summary>
    public const string IgnoreShuriken = "IgnoreShuriken";

    /// <summary>Single and super shurikens.</summary>
    public const string Shuriken = "Shuriken";

    public const string Dynamite = "Dynamite";

    /// <summary>Walls, ground and bounce items (platforms): the level's geometry.</summary>
    public const string LevelBounds = "LevelBounds";

    /// <summary>Enemies' head, body and shield zones.</summary>
    public const string HitZone = "HitZone";

    /// <summary>Patrol range markers: they meet only bodies on "Default" (the enemies' own), never a hit zone, so an enemy turns once per marker.</summary>
    public const string MovingRange = "MovingRange";

    private static readonly string[] Names = [DisableCollision, LevelItems, IgnoreShuriken, Shuriken, Dynamite, LevelBounds, HitZone, MovingRange];

    /// <summary>Names the layers and sets the collision matrix of one engine; running it again changes nothing.</summary>
    public static void Configure(LayerTable layers)
    {
        for (int i = 0; i < Names.Length; i++) layers.Define(i + 1, Names[i]);
        int disabled = layers.IndexOf(DisableCollision), range = layers.IndexOf(MovingRange), bounds = layers.IndexOf(LevelBounds);
        int defaultLayer = layers.IndexOf("Default");
        for (int other = 0; other < LayerTable.Count; other++)
        {
            layers.SetCollision(disabled, other, other == bounds);
            layers.SetCollision(range, other, other == defaultLayer);
        }
        layers.SetCollision(IgnoreShuriken, Shuriken, false);
        // The stars of a fan start on the same spot; they must not push each other apart.
        layers.SetCollision(Shuriken, Shuriken, false);
        layers.SetCollision(Shuriken, Dynamite, false);
        layers.SetCollision(HitZone, HitZone, false);
        layers.SetCollision(HitZone, LevelBounds, false);
    }
}
