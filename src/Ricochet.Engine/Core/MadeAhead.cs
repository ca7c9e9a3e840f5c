namespace Ricochet.Engine;

/// <summary>
/// Template instances built before they are needed (at level build), so that the frame that spawns one
/// allocates nothing. An instance made ahead is built by the template's own builder but left out of the
/// registry: it has no id, no creation index and no place in any frame list until it is handed out. Handing
/// it out registers its objects and components in the order the builder made them, so it gets the ids and
/// the place in every list a fresh instance would get at that moment, and behaves exactly as one. Each
/// instance is handed out once; when a template's made-ahead instances run out it builds fresh ones again.
/// </summary>
internal sealed class MadeAhead(ObjectRegistry registry)
{
    private readonly Dictionary<ObjectTemplate, Queue<Instance>> waiting = new();

    /// <summary>What the waiting instances will bring to the registry's lists when they are handed out.</summary>
    private ObjectRegistry.Room waitingRoom;

    internal ObjectRegistry.Room WaitingRoom => waitingRoom;

    /// <summary>While an instance is built ahead: what it registers, in order.</summary>
    private List<object>? recording;

    internal bool IsRecording => recording != null;

    /// <summary>Made-ahead instances of the template not handed out yet.</summary>
    internal int CountOf(ObjectTemplate template) => waiting.TryGetValue(template, out var queue) ? queue.Count : 0;

    /// <summary>Notes an object or component the builder made, in place of registering it.</summary>
    internal void Record(object made) => recording!.Add(made);

    /// <summary>Builds one instance now and keeps it for the template's next Instantiate.</summary>
    internal void Make(ObjectTemplate template, Func<SceneObject> build)
    {
        var instance = Build(build);
        if (!waiting.TryGetValue(template, out var queue)) waiting[template] = queue = new Queue<Instance>();
        queue.Enqueue(instance);
        waitingRoom += instance.Room;
        registry.MakeRoom(waitingRoom);
    }

    /// <summary>
    /// Builds an object tree now, left out of the registry until <see cref="Register"/>. Nothing of it wakes: it
    /// is built as under construction, whenever this is called.
    /// </summary>
    internal Instance Build(Func<SceneObject> build)
    {
        var saved = recording;
        var order = new List<object>();
        recording = order;
        SceneObject root;
        try
        {
            using (registry.BeginConstruction()) root = build();
        }
        finally
        {
            recording = saved;
        }
        foreach (var made in order)
            if (made is Component c) c.PrepareAhead();
        var built = order.ToArray();
        return new Instance(root, built, ObjectRegistry.Room.Of(built));
    }

    /// <summary>
    /// Builds an object tree now, as <see cref="Build"/>, for an owner that hands it out itself (a ragdoll's
    /// parts): the registry's lists keep room for it until <see cref="RegisterKept"/>.
    /// </summary>
    internal Instance BuildKept(Func<SceneObject> build)
    {
        var instance = Build(build);
        waitingRoom += instance.Room;
        registry.MakeRoom(waitingRoom);
        return instance;
    }

    /// <summary>Registers a tree made by <see cref="BuildKept"/>, in the room kept for it.</summary>
    internal void RegisterKept(Instance instance)
    {
        waitingRoom -= instance.Room;
        Register(instance);
    }

    /// <summary>The template's oldest made-ahead instance, registered now; null when none waits.</summary>
    internal SceneObject? Take(ObjectTemplate template)
    {
        if (recording != null || !waiting.TryGetValue(template, out var queue) || !queue.TryDequeue(out var instance)) return null;
        waitingRoom -= instance.Room;
        Register(instance);
        return instance.Root;
    }

    /// <summary>Gives a built-ahead tree its ids and places, in the order it was built; call it inside a construction scope.</summary>
    internal void Register(Instance instance)
    {
        foreach (var made in instance.Order)
        {
            if (made is SceneObject obj) registry.Register(obj);
            else registry.RegisterComponent((Component)made);
        }
    }

    /// <summary>A scene switch drops what the old scene made ahead and never used.</summary>
    internal void Clear()
    {
        waiting.Clear();
        waitingRoom = default;
    }

    internal sealed record Instance(SceneObject Root, object[] Order, ObjectRegistry.Room Room);
}
