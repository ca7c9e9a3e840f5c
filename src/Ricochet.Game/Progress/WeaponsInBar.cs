using Ricochet.Game.Level;

namespace Ricochet.Game.Progress;

/// <summary>
/// Weapons taken from the stock into a level's bar and not thrown yet. They are the player's still: however the
/// level is left they go back to the stock, and should the game have ended inside a level, they go back the next
/// time a level or the main menu starts. Kept in the store, so a closed window loses none.
/// </summary>
public static class WeaponsInBar
{
    public static void Took(Weapon.WEAPON_TYPE type) => Write(type, ProgressStore.Add(Count(type), 1));

    public static void Thrown(Weapon.WEAPON_TYPE type) => Write(type, Math.Max(0, ProgressStore.Add(Count(type), -1)));

    /// <summary>How many of that weapon wait in the bar; a damaged count below 0 holds none.</summary>
    public static int Count(Weapon.WEAPON_TYPE type) => Key(type) is { } key ? Math.Max(0, ProgressStore.ReadInt(key, 0)) : 0;

    /// <summary>Puts every weapon still waiting in a bar back into the stock.</summary>
    public static void ReturnToStock()
    {
        Return(Weapon.WEAPON_TYPE.SHURIKEN, GameConstant.addDartCount);
        Return(Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN, GameConstant.addTrippleDartCount);
        Return(Weapon.WEAPON_TYPE.SUPER_SHURIKEN, GameConstant.addSuperDartCount);
        Return(Weapon.WEAPON_TYPE.DYNAMITE, GameConstant.addBombCount);
    }

    private static void Return(Weapon.WEAPON_TYPE type, Action<int> addToStock)
    {
        int waiting = Count(type);
        if (waiting == 0 && ProgressStore.ReadInt(Key(type)!, 0) == 0) return;
        // Stock first: were the game to end between the two writes, the player would have one too many, never one too few.
        if (waiting > 0) addToStock(waiting);
        Write(type, 0);
    }

    private static void Write(Weapon.WEAPON_TYPE type, int count)
    {
        if (Key(type) is { } key) ProgressStore.WriteInt(key, count);
    }

    private static string? Key(Weapon.WEAPON_TYPE type) => type switch
    {
        Weapon.WEAPON_TYPE.SHURIKEN => GameConstant.BAR_DART_COUNT,
        Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN => GameConstant.BAR_TRIPPLE_DART_COUNT,
        Weapon.WEAPON_TYPE.SUPER_SHURIKEN => GameConstant.BAR_SUPER_DART_COUNT,
        Weapon.WEAPON_TYPE.DYNAMITE => GameConstant.BAR_BOMB_COUNT,
        _ => null,
    };
}
