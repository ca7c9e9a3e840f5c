namespace Ricochet.Engine;

/// <summary>
/// An object of a scene: name, tag, layer, active state, a transform with ordered children, and components.
/// A reference kept after <see cref="Destroy()"/> stays valid and reports <see cref="IsDestroyed"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        Context = EngineContext.Current;
        Context.Objects.Register(this);
    }

    internal EngineContext Context { get; }

    /// <summary>Creation order; stable ids make message delivery order repeatable.</summary>
    public long Id { get; internal set; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer index; see <see cref="Layers"/> for names. A change reaches the physics world at once.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Sets the layer by name (see <see cref="Layers"/>).</summary>
    public string LayerName
    {
        get => Layers.NameOf(layer);
        set => Layer = Layers.IndexOf(value);
    }

    internal event Action<SceneObject>? LayerChanged;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    // ActiveInHierarchy as last worked out, and the registry's hierarchy version it was worked out at: asked for
    // every component every frame, it walks up to the root only after an object was switched, moved or destroyed.
    private bool activeInHierarchy;
    private int activeVersion = -1;

    public bool ActiveInHierarchy
    {
        get
        {
            int version = Context.Objects.HierarchyVersion;
            if (activeVersion == version) return activeInHierarchy;
            activeInHierarchy = activeSelf && !isDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
            activeVersion = version;
            return activeInHierarchy;
        }
    }

    /// <summary>Destroy has been requested (it happens at the end of the frame).</summary>
    public bool IsDestroyPending { get; internal set; }

    private bool isDestroyed;

    /// <summary>The object is gone; kept references see this.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            Context.Objects.HierarchyChanged();
            Context.Scheduler.ObjectDestroyed();
        }
    }

    /// <summary>Root objects marked so survive scene switches.</summary>
    public bool SurvivesSceneChange { get; private set; }

    /// <summary>Set while a template or scene builds this object; its components wake when building ends.</summary>
    internal bool UnderConstruction { get; set; }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        components.Add(component);
        Context.Objects.RegisterComponent(component);
        if (!Context.Objects.IsConstructing && ActiveInHierarchy) Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: the search runs in play (a dialog's figure), and a foreach would box an enumerator per level.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>What <see cref="GetComponentsInChildren{T}"/> finds, added to a caller's list, for callers that must not allocate.</summary>
    internal void CollectComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class => CollectInChildren(into, includeInactive);

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        // By index: a foreach over the read-only children would box its enumerator.
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Context.Objects.HierarchyChanged();
        if (wasActive != ActiveInHierarchy) RefreshTree();
    }

    /// <summary>Destroys this object and its children at the end of the current frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        Context.Objects.QueueDestroy(this);
    }

    /// <summary>Destroys this object after <paramref name="seconds"/> of scaled game time.</summary>
    public void Destroy(float seconds)
    {
        if (seconds <= 0f) { Destroy(); return; }
        if (IsDestroyed) return;
        Context.Scheduler.AddDelayedDestroy(this, seconds);
    }

    internal void DestroyComponent(Component component) => Context.Objects.QueueDestroy(component);

    /// <summary>Keeps this root object (and its children) alive across scene switches.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        root.SurvivesSceneChange = true;
    }

    /// <summary>First active object with exactly this tag, in creation order.</summary>
    public static SceneObject? FindWithTag(string tag) => EngineContext.Current.Objects.FindWithTag(tag);

    public static List<SceneObject> FindObjectsWithTag(string tag) => EngineContext.Current.Objects.FindAllWithTag(tag);

    /// <summary>First active object with this name.</summary>
    public static SceneObject? Find(string name) => EngineContext.Current.Objects.FindByName(name);

    /// <summary>Every active, enabled component of type T in creation order.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => EngineContext.Current.Objects.FindComponents<T>();

    public static T? FindObjectOfType<T>() where T : class
    {
        var all = EngineContext.Current.Objects.FindComponents<T>();
        return all.Count > 0 ? all[0] : null;
    }

    internal void OnParentChanged()
    {
        if (IsDestroyed) return;
        RefreshTree();
    }

    /// <summary>Brings every component of the subtree in line with its active state (wake, enable, disable).</summary>
    internal void RefreshTree()
    {
        var registry = Context.Objects;
        registry.StartsMayBeDue = true;
        if (registry.IsConstructing && UnderConstruction) return;
        // Snapshots, as handlers may add or remove components and children; the lists are the registry's, reused.
        var own = registry.RentComponents();
        own.AddRange(components);
        foreach (var c in own) RefreshComponent(c);
        registry.Return(own);
        var children = registry.RentObjects();
        for (int i = 0; i < Transform.ChildCount; i++) children.Add(Transform.GetChild(i).SceneObject);
        foreach (var child in children) child.RefreshTree();
        registry.Return(children);
    }

    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Context.Objects.StartsMayBeDue = true;
        if (Context.Objects.IsConstructing && UnderConstruction) return;
        bool shouldBeEnabled = c.Enabled && ActiveInHierarchy;
        if (shouldBeEnabled)
        {
            if (!c.Awoken) { Wake(c); return; }
            if (!c.EnabledCalled) { c.EnabledCalled = true; c.OnEnable(); }
        }
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    internal void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        Context.Objects.StartsMayBeDue = true;
        if (!c.Awoken)
        {
            if (!ActiveInHierarchy) return;
            c.Awoken = true;
            Context.Objects.Woke(c);
            c.Awake();
        }
        if (c.Enabled && ActiveInHierarchy && !c.EnabledCalled && !c.IsDestroyed)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    public override string ToString() => Name;
}
