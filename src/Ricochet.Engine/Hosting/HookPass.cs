namespace Ricochet.Engine.Hosting;

/// <summary>
/// One frame hook's pass over its components, in creation order. Most of a scene's components with a hook sit in
/// closed dialogs, so the pass keeps the list of those that take the hook and walks only that while nothing has
/// started, stopped, woken, been switched, moved or destroyed since it was made (the registry's activity
/// version). Once a call changes anything, the pass goes on over the whole list after the last component called,
/// asking each in turn, exactly as a walk of the whole list would have.
/// </summary>
internal sealed class HookPass(FrameHooks hook, bool startedOnly)
{
    /// <summary>The components that take the hook, with their places in the whole list; a struct, so filling it needs no type check per entry.</summary>
    private readonly List<Taker> takers = new();
    private int madeAt = -1;
    private int madeOf = -1;

    /// <summary>Calls the hook of the first <paramref name="count"/> components of <paramref name="all"/> that take it now.</summary>
    public void Run(ObjectRegistry objects, List<Component> all, int count)
    {
        int version = objects.ActivityVersion;
        if (version != madeAt || count != madeOf) Make(all, count, version);
        for (int k = 0; k < takers.Count; k++)
        {
            if (objects.ActivityVersion != version)
            {
                RunRest(all, k == 0 ? 0 : takers[k - 1].Place + 1, count);
                return;
            }
            Call(takers[k].Component);
        }
    }

    private void Make(List<Component> all, int count, int version)
    {
        takers.Clear();
        // As much room as the registry keeps in its own list (grown with a level's build and for what is built
        // ahead), so a dialog opening in play, waking its components, does not grow it.
        if (takers.Capacity < all.Capacity) takers.Capacity = all.Capacity;
        for (int i = 0; i < count; i++)
        {
            var c = all[i];
            if (Takes(c)) takers.Add(new Taker(c, i));
        }
        (madeAt, madeOf) = (version, count);
    }

    private void RunRest(List<Component> all, int from, int count)
    {
        madeAt = -1;
        for (int i = from; i < count; i++)
        {
            var c = all[i];
            if (Takes(c)) Call(c);
        }
    }

    private readonly record struct Taker(Component Component, int Place);

    private bool Takes(Component c) => (!startedOnly || c.Started) && c.IsActiveAndEnabled;

    private void Call(Component c)
    {
        switch (hook)
        {
            case FrameHooks.Update: c.Update(); break;
            case FrameHooks.Animate: c.Animate(); break;
            case FrameHooks.LateUpdate: c.LateUpdate(); break;
            case FrameHooks.OnGUI: c.OnGUI(); break;
        }
    }
}
