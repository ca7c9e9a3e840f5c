namespace Ricochet.Game.Data.Sprites;

/// <summary>Placeholder</summary>
public static class WeaponIcons
{
    public const string DART = "btn_phitieu";
    public const string TRIPLE_DART = "btn_phitieu3";
    public const string SUPER_DART = "btn_caugai";
    public const string BOMB = "btn_bom";
}
public static class CoinSprites
{
    public const string COIN = "coin";
    public const string PILE = "coin_pile";
    public const string CHEST = "chest";
}
