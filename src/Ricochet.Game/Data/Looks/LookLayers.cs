namespace Ricochet.Game.Data.Looks;

/// <summary>The drawing order the level's looks share, back to front.</summary>
internal static class LookLayers
{
    public const int BackdropLayer = -10;
    public const int PropLayer = 0;
    public const int CharacterLayer = 2;
    public const int ProjectileLayer = 5;
    public const int AimLayer = 8;
    public const int PopupLayer = 9;
}
