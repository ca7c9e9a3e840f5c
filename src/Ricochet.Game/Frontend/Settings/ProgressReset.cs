using Ricochet.Engine;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.Settings;

/// <summary>
/// Starts the game's progress over: the saved file is set aside in the data folder under a dated name (never
/// deleted) and play goes on from a fresh store. What is not progress stays: the player's sound and window
/// settings, whether they have rated the game, and what the remote settings wrote (sent again only at the next start).
/// </summary>
public static class ProgressReset
{
    private static readonly string[] KeptNumbers =
    [
        GameConstant.MUSIC, GameConstant.SOUND, PlayerSettings.MUSIC_VOLUME, PlayerSettings.SOUND_VOLUME, PlayerSettings.VIBRATION,
        PlayerSettings.FULLSCREEN,
        GameConstant.KEY_SHOWRATE, GameConstant.KEY_SHOWRATE_SERVER, GameConstant.KEY_SHOW_BANNER, GameConstant.KEY_CAN_VIBRATE,
        GameConstant.KEY_AD_DELAY_TIME, GameConstant.KEY_LEVEL_TO_SHOW_ADS, GameConstant.KEY_SHOW_DAILY,
    ];

    private static readonly string[] KeptTexts = [PlayerSettings.WINDOW_SIZE, GameConstant.KEY_BANNER, GameConstant.KEY_FULL, GameConstant.KEY_REWARD];

    /// <summary>What the player loses, as the confirm names it.</summary>
    public const string WHAT_IS_LOST =
        "Every level's stars and best score, the stages opened, your gold, characters and weapons, the daily reward " +
        "and the time played start over.\n\nYour sound and window settings stay, and the old save is kept in the data folder.";

    /// <summary>Resets, and says in the player's words what happened.</summary>
    public static string resetProgress()
    {
        var store = EngineContext.Current.Store;
        var numbers = new List<(string Key, int Value)>();
        foreach (var key in KeptNumbers)
            if (store.HasKey(key) && store.GetInt(key, int.MinValue) is var n && n != int.MinValue) numbers.Add((key, n));
        var texts = new List<(string Key, string Value)>();
        foreach (var key in KeptTexts)
            if (store.HasKey(key) && store.GetString(key, "\0") is var text && text != "\0") texts.Add((key, text));
        string? keptAs;
        try
        {
            keptAs = store.SetAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The save could not be set aside ({e.Message}). Nothing was reset.";
        }
        using (store.Batch())
        {
            foreach (var (key, value) in numbers) store.SetInt(key, value);
            foreach (var (key, value) in texts) store.SetString(key, value);
        }
        store.Flush();
        PlayTimeCounter.discardPending();
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        return keptAs == null
            ? "Progress starts over. Nothing was saved on disk, so there was no file to keep."
            : $"Progress starts over. The old save is kept in the data folder as \"{keptAs}\".";
    }
}
