using System.Numerics;

namespace Ricochet.Game.Level;

/// <summary>
/// What the objects of a level report to level play: score and gold with their pop-ups (kills, freed hostages),
/// the win check a freed hostage asks for, and the camera shake of a blast. The level controller is the running
/// level's service; components take it when they start (<see cref="LevelService.Current"/>), and outside a level
/// there is none, so their reports are skipped.
/// </summary>
public interface ILevelService
{
    void addScore(int score);

    void addGold(int amount);

    void showScoreOnScene(int score, Vector3 position);

    void showGoldOnScene(int gold, Vector3 position);

    void checkWin();

    void shakeCam();
}

/// <summary>The running level's service for the engine on this thread.</summary>
public static class LevelService
{
    public static ILevelService? Current => GameRun.Current.Level.Service;

    /// <summary>Makes <paramref name="service"/> the running level's (a level controller as it wakes, or a test's stand-in).</summary>
    public static void Use(ILevelService? service) => GameRun.Current.Level.Service = service;
}
