namespace Ricochet.Engine.UI;

/// <summary>
/// Handlers a widget calls when something happens (a click, a finished tween): plain actions, or an operation of a
/// component given by name as the scene content wires it. Names are resolved to a delegate when added, so a
/// misspelt operation fails while the scene is built, not when the player clicks. Handlers on destroyed
/// components are skipped.
/// </summary>
public sealed class UICallbackList
{
    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        entries.Add(new Entry(null, handler));
    }

    /// <summary>Adds the parameterless operation <paramref name="operationName"/> of <paramref name="target"/>.</summary>
    public void Add(Component target, string operationName)
    {
        ArgumentNullException.ThrowIfNull(target);
        entries.Add(new Entry(target, Resolve(target, operationName)));
    }

    /// <summary>Replaces every handler with one.</summary>
    public void Set(Action handler)
    {
        Clear();
        Add(handler);
    }

    public bool Remove(Action handler) => entries.RemoveAll(e => e.Target == null && e.Handler == handler) > 0;

    public void Clear() => entries.Clear();

    /// <summary>Calls every handler in the order added; handlers added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        if (entries.Count == 0) return;
        foreach (var e in entries.ToArray())
            if (e.Target == null || !e.Target.IsDestroyed) e.Handler();
    }

    private static Action Resolve(Component target, string name) =>
        ComponentTable.Bind(target, name, $"{target.GetType().Name} has no parameterless operation '{name}'.");

    private readonly record struct Entry(Component? Target, Action Handler);
}
