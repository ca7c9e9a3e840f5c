using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Game.Combat;

/// <summary>What a kill pays, the same for every enemy: gold (doubled by the golden character) and the enemy's score.</summary>
public static class EnemyScore
{
    public const int GOLD = 30;
    public const int GOLDEN_GOLD = 60;

    public static void Pay(ILevelService? gameController, int score, SceneObject? scorePos)
    {
        if (gameController == null) return;
        var at = scorePos?.Transform.Position ?? System.Numerics.Vector3.Zero;
        if (GameController.currentAbility == PlayerController.PlayerAbility.GOLDEN)
        {
            gameController.addGold(GOLDEN_GOLD);
            gameController.showGoldOnScene(score, at);
        }
        else
        {
            gameController.addGold(GOLD);
        }
        gameController.showScoreOnScene(score, at);
        gameController.addScore(score);
    }
}
