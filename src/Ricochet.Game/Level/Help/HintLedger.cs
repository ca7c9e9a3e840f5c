namespace Ricochet.Game.Level.Help;

/// <summary>What the run remembers for hints: losses per level since the game started, and the hints bought.</summary>
public sealed class HintLedger
{
    private readonly Dictionary<int, int> losses = new();
    private readonly HashSet<int> bought = new();

    public static HintLedger Current => Engine.EngineContext.Current.State<HintLedger>();

    public int LossesOn(int level) => losses.GetValueOrDefault(level);

    public void NoteLoss(int level) => losses[level] = LossesOn(level) + 1;

    public bool Bought(int level) => bought.Contains(level);

    public void Buy(int level) => bought.Add(level);
}
