namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The names of the pictures the play screen's interface is drawn with: weapon buttons and result titles from the
/// level's families; panels, buttons, stars and the shade under dialogs from the screens' ones, so the play
/// screen wears the same lacquered wood and gold as the menus.
/// </summary>
public static class LevelSprites
{
    public const string WeaponShuriken = Sprites.WeaponSprites.BarShuriken;
    public const string WeaponTriple = Sprites.WeaponSprites.BarTriple;
    public const string WeaponSuper = Sprites.WeaponSprites.BarSuper;
    public const string WeaponDynamite = Sprites.WeaponSprites.BarDynamite;
    public const string WeaponAdd = Sprites.WeaponSprites.BarAddMore;
    public const string Panel = Data.Sprites.PanelSprites.DIALOG;
    public const string Button = Data.Sprites.ButtonSprites.GOLD;
    public const string Star = Data.Sprites.StarSprites.STAR;
    public const string StarSlot = Data.Sprites.StarSprites.EMPTY;
    public const string TextWin = Sprites.TitleSprites.Win;
    public const string TextLose = Sprites.TitleSprites.Lose;
    public const string Shade = Data.Sprites.PanelSprites.DIM;
}
