using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Sprites;

namespace Ricochet.Game.Data.Sprites;

/// <summary>
/// The game's one sprite set: the screens' pictures and the level's, registered once per process (the sprite
/// library is shared by every engine). The level's families are built as plain lists and checked first, so a
/// name that something else has already registered is refused and no picture silently replaces another.
/// </summary>
public static class SpriteSet
{
    private static readonly Lazy<IReadOnlyList<Sprite>> level = new(() =>
        WeaponSprites.Build()
            .Concat(EffectSprites.Build())
            .Concat(PropSprites.Build())
            .Concat(PopupSprites.Build())
            .Concat(TitleSprites.Build())
            .ToList());

    private static readonly Lazy<bool> registered = new(RegisterAll);

    /// <summary>The level's sprites, in the order their families list them.</summary>
    public static IReadOnlyList<Sprite> Level => level.Value;

    public static void Register() => _ = registered.Value;

    private static bool RegisterAll()
    {
        PanelSprites.Register();
        ButtonSprites.Register();
        StarSprites.Register();
        PadlockSprite.Register();
        CoinSprites.Register();
        WeaponIcons.Register();
        StageSprites.Register();
        LevelSelectSprites.Register();
        DailySprites.Register();
        NinjaSprites.Register();
        BackdropSprites.Register();
        LevelExtrasSprites.Register();
        SettingsSprites.Register();
        HelpSprites.Register();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in Level)
        {
            if (!seen.Add(sprite.Name)) throw new InvalidOperationException($"Sprite '{sprite.Name}' is defined twice.");
            var existing = SpriteLibrary.Get(sprite.Name);
            if (existing != null && !ReferenceEquals(existing, sprite))
                throw new InvalidOperationException($"Sprite '{sprite.Name}' is already registered by another set.");
        }
        foreach (var sprite in Level) SpriteLibrary.Register(sprite);
        return true;
    }
}
