namespace Ricochet.Game.Level;

/// <summary>
/// A label's texts for the numbers a level can show, made when the level is built so the label changes in play
/// without making a string; any other number gets its text made when shown.
/// </summary>
public sealed class NumberTexts(Func<int, string> make)
{
    private readonly Dictionary<int, string> made = new();

    public void Prepare(IEnumerable<int> numbers)
    {
        made.Clear();
        foreach (int n in numbers) made.TryAdd(n, make(n));
    }

    public string For(int n) => made.TryGetValue(n, out var text) ? text : make(n);
}
