using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// Every sprite of the level and its objects, built once. <see cref="Register"/> puts them in the sprite library
/// and refuses a name that something else has already registered, so no picture silently replaces another.
/// </summary>
public static class GameSprites
{
    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(() =>
        WeaponSprites.Build()
            .Concat(EffectSprites.Build())
            .Concat(PropSprites.Build())
            .Concat(PopupSprites.Build())
            .Concat(TitleSprites.Build())
            .ToList());

    private static readonly Lazy<bool> registered = new(RegisterAll);

    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>Registers the sprites once per process (the library is shared by every engine).</summary>
    public static void Register() => _ = registered.Value;

    private static bool RegisterAll()
    {
        // The front end's set goes in first, so a name both sets use is caught here whichever screen comes up first.
        Data.Sprites.FrontendSprites.Register();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in All)
        {
            if (!seen.Add(sprite.Name)) throw new InvalidOperationException($"Sprite '{sprite.Name}' is defined twice.");
            var existing = SpriteLibrary.Get(sprite.Name);
            if (existing != null && !ReferenceEquals(existing, sprite))
                throw new InvalidOperationException($"Sprite '{sprite.Name}' is already registered by another set.");
        }
        foreach (var sprite in All) SpriteLibrary.Register(sprite);
        return true;
    }
}
