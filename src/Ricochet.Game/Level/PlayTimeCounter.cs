using Ricochet.Engine;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

/// <summary>
/// Counts the time played in a level: game time, so a paused level, the shop and the result dialogs do not count.
/// Whole seconds go to the store when the level ends and when the app goes to the background, never per frame.
/// </summary>
public sealed class PlayTimeCounter : Component
{
    private double pending;

    /// <summary>Seconds played over all runs, the level on screen included.</summary>
    public static int playedSeconds()
    {
        int live = 0;
        foreach (var counter in SceneObject.FindObjectsOfType<PlayTimeCounter>()) live += (int)counter.pending;
        return ProgressStore.Add(PlayerSettings.getPlayedSeconds(), live);
    }

    /// <summary>Forgets what the level on screen has counted (the progress it belongs to was just reset).</summary>
    public static void discardPending()
    {
        foreach (var counter in SceneObject.FindObjectsOfType<PlayTimeCounter>()) counter.pending = 0;
    }

    protected override void Update() => pending += Time.DeltaTime;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) save();
    }

    protected override void OnDestroy() => save();

    private void save()
    {
        int whole = (int)pending;
        if (whole <= 0) return;
        pending -= whole;
        PlayerSettings.addPlayedSeconds(whole);
    }
}
