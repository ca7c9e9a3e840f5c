using Ricochet.Game;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// What the store must hold after each step of a run, worked out from the rules rather than read back: stars
/// only ever rise, best scores too, a win banks its gold and opens the next level, and a stage opens when the
/// last level of the stage before it is won while that stage holds more than the stars it takes.
/// </summary>
internal sealed class ProgressModel
{
    private readonly int[] status = new int[LevelNumbers.LEVEL_COUNT + 1];
    private readonly int[] best = new int[LevelNumbers.LEVEL_COUNT + 1];
    private readonly int[] stages = new int[LevelNumbers.STAGE_COUNT + 1];
    private int gold;
    private readonly int[] stocks = new int[4];
    private readonly int[] ninjas = new int[4];

    private ProgressModel()
    {
    }

    /// <summary>The store as it is now; a run starts from here and applies its steps.</summary>
    public static ProgressModel Read()
    {
        var model = new ProgressModel();
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
        {
            model.status[level] = GameConstant.getLevelStatus(level);
            model.best[level] = GameConstant.getLevelHighScore(level);
        }
        for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++) model.stages[stage] = GameConstant.getStageStatus(stage);
        model.gold = GameConstant.getGold();
        model.stocks[0] = GameConstant.getDartCount();
        model.stocks[1] = GameConstant.getTrippleDartCount();
        model.stocks[2] = GameConstant.getSuperDartCount();
        model.stocks[3] = GameConstant.getBombCount();
        model.ninjas[0] = GameConstant.getStatusGolden();
        model.ninjas[1] = GameConstant.getStatusGhost();
        model.ninjas[2] = GameConstant.getStatusPowerful();
        model.ninjas[3] = GameConstant.getStatusBomb();
        return model;
    }

    public int Gold => gold;

    /// <summary>A won level: its stars and score as the level counted them, its gold as banked.</summary>
    public void Won(int level, int stars, int score, int banked)
    {
        if (stars > status[level]) status[level] = stars;
        if (score > best[level]) best[level] = score;
        gold += banked;
        if (level >= LevelNumbers.LEVEL_COUNT) return;
        if (status[level + 1] == -1) status[level + 1] = 0;
        int stage = LevelNumbers.StageOf(level);
        if (level == LevelNumbers.LastLevelOf(stage) && StarsOf(stage) > GameController.STAR_TO_UNLOCK) stages[stage + 1] = 0;
    }

    /// <summary>Gold spent in the shop on one weapon of the given stock (0 single, 1 triple, 2 super, 3 dynamite).</summary>
    public void BoughtWeapon(int stock, int price)
    {
        gold -= price;
        stocks[stock]++;
    }

    /// <summary>A character bought (0 golden, 1 ghost, 2 powerful, 3 bomb): owned, not yet in use.</summary>
    public void BoughtNinja(int ninja, int price)
    {
        gold -= price;
        ninjas[ninja] = 0;
    }

    /// <summary>A reward of gold and weapons (the daily reward, the timed gift).</summary>
    public void Granted(int addedGold, int darts, int triples, int supers, int bombs)
    {
        gold += addedGold;
        stocks[0] += darts;
        stocks[1] += triples;
        stocks[2] += supers;
        stocks[3] += bombs;
    }

    public int StockOf(int stock) => stocks[stock];

    /// <summary>The soak opens a level by hand when the one before it could not open it.</summary>
    public void OpenedLevel(int level) => status[level] = Math.Max(status[level], 0);

    /// <summary>The soak opens a stage by hand when the levels that would open it are missing.</summary>
    public void Opened(int stage) => stages[stage] = 0;

    public int StarsOf(int stage)
    {
        int sum = 0;
        for (int level = LevelNumbers.FirstLevelOf(stage); level <= LevelNumbers.LastLevelOf(stage); level++)
            if (status[level] > 0) sum += status[level];
        return sum;
    }

    /// <summary>Every way the store differs from the model, in words; empty when they agree.</summary>
    public List<string> Differences()
    {
        var found = ProgressModel.Read();
        var differences = new List<string>();
        void Check(string what, int expected, int actual)
        {
            if (expected != actual) differences.Add($"{what}: the store holds {actual}, the rules say {expected}");
        }
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
        {
            Check($"stars of level {level}", status[level], found.status[level]);
            Check($"best score of level {level}", best[level], found.best[level]);
        }
        for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++) Check($"stage {stage}", stages[stage], found.stages[stage]);
        Check("gold", gold, found.gold);
        for (int i = 0; i < stocks.Length; i++) Check($"weapon stock {i}", stocks[i], found.stocks[i]);
        for (int i = 0; i < ninjas.Length; i++) Check($"character {i}", ninjas[i], found.ninjas[i]);
        return differences;
    }
}
