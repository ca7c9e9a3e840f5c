/*
 * Reflects over a component type to build its FrameHooks mask; a type seen before is answered from
 * the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ricochet.Engine;

/// <summary>Which per-frame methods a component type overrides, found once per type, so the loop calls only those.</summary>
internal static class FrameHookCache
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Cache = new();

    /// <summary>
    /// Threads racing on a new type may each run Compute, harmlessly, since the results are equal.
    /// </summary>
    public static FrameHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static FrameHooks Compute(Type type)
    {
        var hooks = FrameHooks.None;
        if (Overrides(type, "Update")) hooks |= FrameHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= FrameHooks.LateUpdate;
        if (Overrides(type, "Animate")) hooks |= FrameHooks.Animate;
        if (Overrides(type, "OnGUI")) hooks |= FrameHooks.OnGUI;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // The empty parameter list keeps an overload such as Update(int) from matching.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a middle class counts, as its declaring type is not the base
        // definition's; a method declared with "new" is its own base definition and does not.
        return method != null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
