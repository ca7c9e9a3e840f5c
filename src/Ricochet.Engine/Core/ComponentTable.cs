using System.Collections.Concurrent;
using System.ComponentModel;

namespace Ricochet.Engine;

/// <summary>
/// What the engine knows of each component class without reflection: its parameterless operations by name (for
/// callbacks and delayed calls wired by name) and the per-frame methods it overrides. Every assembly's table is
/// written at build time by the component table generator and registers itself when the assembly loads.
/// </summary>
public static class ComponentTable
{
    private static readonly ConcurrentDictionary<Type, Entry> Entries = new();

    /// <summary>Called by generated code only.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public static void Register(Type type, FrameHooks hooks, IReadOnlyDictionary<string, Action<Component>> operations) =>
        Entries[type] = new Entry(hooks, operations);

    internal static FrameHooks HooksOf(Type type) => Find(type).Hooks;

    /// <summary>
    /// The operation <paramref name="name"/> of <paramref name="target"/> bound to it, looked for from its own
    /// class up, so a wiring mistake fails when it is made rather than when the call falls due.
    /// </summary>
    internal static Action Bind(Component target, string name, string failure)
    {
        var operation = Find(target, name) ?? throw new ArgumentException(failure, nameof(name));
        return () => operation(target);
    }

    /// <summary>The operation <paramref name="name"/> of the target's class or a base class, unbound; null when it has none.</summary>
    internal static Action<Component>? Find(Component target, string name)
    {
        for (var t = target.GetType(); t != typeof(object) && t != null; t = t.BaseType)
        {
            if (Find(t).Operations.TryGetValue(name, out var operation)) return operation;
        }
        return null;
    }

    private static Entry Find(Type type) => Entries.TryGetValue(type, out var entry)
        ? entry
        : throw new InvalidOperationException($"{type.FullName} has no component table: its project must run the component table generator.");

    private sealed record Entry(FrameHooks Hooks, IReadOnlyDictionary<string, Action<Component>> Operations);
}

/// <summary>The per-frame methods a component class overrides; the loop calls only those.</summary>
[Flags]
public enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Animate = 4,
    OnGUI = 8,
}
