using Ricochet.Engine;

namespace Ricochet.Game.Data;

/// <summary>
/// The game's physics layers and which of them collide, set in this one place. Everything not named here
/// stays on "Default", which collides with every layer but "DisableCollision".
/// </summary>
public static class GameLayers
{
    /// <summary>Dead enemies, broken boxes and blown bomb boxes: they touch nothing any more.</summary>
    public const string DisableCollision = "DisableCollision";

    /// <summary>Boxes and bars that shurikens hit.</summary>
    public const string LevelItems = "LevelItems";

    /// <summary>The same props while the ghost character plays: shurikens fly through them.</summary>
    public const string IgnoreShuriken = "IgnoreShuriken";

    /// <summary>Single and super shurikens.</summary>
    public const string Shuriken = "Shuriken";

    public const string Dynamite = "Dynamite";

    private static readonly string[] Names = [DisableCollision, LevelItems, IgnoreShuriken, Shuriken, Dynamite];

    /// <summary>Names the layers and sets the collision matrix of one engine; running it again changes nothing.</summary>
    public static void Configure(LayerTable layers)
    {
        for (int i = 0; i < Names.Length; i++) layers.Define(i + 1, Names[i]);
        for (int other = 0; other < LayerTable.Count; other++)
            layers.SetCollision(layers.IndexOf(DisableCollision), other, false);
        layers.SetCollision(IgnoreShuriken, Shuriken, false);
        // The stars of a fan start on the same spot; they must not push each other apart.
        layers.SetCollision(Shuriken, Shuriken, false);
        layers.SetCollision(Shuriken, Dynamite, false);
    }
}
