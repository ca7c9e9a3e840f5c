using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ricochet.Engine;

/// <summary>
/// Every live scene object and component of a running engine, in creation order, with the deferred destroy
/// queue. Destruction is flushed once per frame: a parent takes its children, OnDisable runs before OnDestroy,
/// and OnDestroy runs exactly once.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingWake = new();
    // Room for a ragdoll's parts and the rest of a busy frame's destroys.
    private readonly List<SceneObject> destroyQueue = new(64);
    private readonly List<Component> componentDestroyQueue = new(16);
    private readonly List<Component> unstarted = new();

    /// <summary>The registered objects marked under construction, so ending it clears them and does not walk every object.</summary>
    private readonly List<SceneObject> constructing = new();

    // The components with each frame hook, in creation order, so the frame loop walks only those that have it.
    private readonly List<Component> updating = new();
    private readonly List<Component> animating = new();
    private readonly List<Component> lateUpdating = new();
    private readonly List<Component> drawingGui = new();

    /// <summary>The interface roots in creation order: the pointer looks for them every frame.</summary>
    private readonly List<UI.UIRoot> interfaceRoots = new();

    /// <summary>The buttons in creation order: the key focus looks for one every frame.</summary>
    private readonly List<UI.UIButton> buttons = new();

    // Work lists of the destroy flush and of activation, reused so neither allocates once warm; a stack of them,
    // so a flush or an activation that starts another (a scene switch, a nested object) gets lists of its own.
    private readonly Stack<List<SceneObject>> objectLists = new();
    private readonly Stack<List<Component>> componentLists = new();
    private long nextObjectId;
    private long nextComponentIndex;
    private int constructionDepth;
    private bool needsCompaction;

    // What the destroys since the last compaction touched, so the flush walks only the lists that hold a
    // destroyed entry: most flushes drop a shuriken or a blast, not a button or an interface root.
    private bool objectsDestroyed;
    private FrameHooks destroyedHooks;
    private bool rootDestroyed;
    private bool buttonDestroyed;

    // The oldest object id and component creation index destroyed since the last compaction. Every list is in
    // creation order, so the flush starts there: what a level destroys in play (projectiles, blasts, props) was
    // made after the screen's interface, which makes up most of each list.
    private long oldestDestroyedObject = long.MaxValue;
    private long oldestDestroyedComponent = long.MaxValue;

    internal EngineContext? Context { get; set; }

    /// <summary>Template instances built ahead of the frames that spawn them.</summary>
    internal MadeAhead Ahead { get; }

    public ObjectRegistry()
    {
        Ahead = new MadeAhead(this);
        // A destroy in a flush (a ragdoll's parts going with their enemy) rents lists of its own inside the
        // flush's: a few are ready, so the first such frame makes none.
        for (int i = 0; i < ReadyWorkLists; i++)
        {
            objectLists.Push(new List<SceneObject>(16));
            componentLists.Push(new List<Component>(16));
        }
    }

    private const int ReadyWorkLists = 4;

    /// <summary>
    /// Most children an object built so far holds. Switching a tree on or off snapshots each object's children in
    /// a work list, so the ready lists are kept this long: a wide dialog's first showing in play grows none.
    /// </summary>
    private int widest = 16;

    internal bool IsConstructing => constructionDepth > 0;

    /// <summary>Bumped whenever an object is switched on or off, gets another parent or is destroyed; see <see cref="SceneObject.ActiveInHierarchy"/>.</summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>
    /// Bumped whenever a component may have begun or ceased to take its frame hooks: the hierarchy changed, or a
    /// component was made, started, enabled, disabled or destroyed (see <see cref="Hosting.HookPass"/>).
    /// </summary>
    internal int ActivityVersion { get; private set; }

    internal void HierarchyChanged()
    {
        HierarchyVersion++;
        ActivityVersion++;
    }

    internal void ActivityChanged() => ActivityVersion++;

    // Buttons made, switched on or off, or destroyed; with the hierarchy's changes, all that moves a button in or
    // out of the active ones.
    private int buttonChanges;

    internal void ButtonChanged() => buttonChanges++;

    /// <summary>
    /// Changes whenever the set of active buttons may have (see <see cref="FindButtons"/>): both counts only grow,
    /// so their sum changes with either. Most of play's activity (starts, destroys of other things) leaves it be.
    /// </summary>
    internal int ButtonsVersion => HierarchyVersion + buttonChanges;

    /// <summary>Components in creation order, destroyed ones included until the end of the frame.</summary>
    internal List<Component> AllComponents => components;

    /// <summary>
    /// Components awake whose Start has not run yet, in creation order, so the host looks for starts among these
    /// and not among every component (a screen's closed dialogs hold hundreds that have never woken); started and
    /// destroyed ones are dropped by <see cref="DropStarted"/>.
    /// </summary>
    internal List<Component> Unstarted => unstarted;

    /// <summary>A component has just woken: it joins <see cref="Unstarted"/> in its place by creation order.</summary>
    internal void Woke(Component c)
    {
        int at = unstarted.Count;
        while (at > 0 && unstarted[at - 1].CreationIndex > c.CreationIndex) at--;
        unstarted.Insert(at, c);
    }

    internal void DropStarted() => unstarted.RemoveAll(static c => c.Started || c.IsDestroyed);

    /// <summary>
    /// Set whenever a component may have become ready to start (made, woken, enabled, its object activated or
    /// moved); while it is clear, a look through <see cref="Unstarted"/> would find nothing new to start.
    /// </summary>
    internal bool StartsMayBeDue { get; set; }

    internal List<Component> Updating => updating;

    internal List<Component> Animating => animating;

    internal List<Component> LateUpdating => lateUpdating;

    internal List<Component> DrawingGui => drawingGui;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the active interface roots, as <see cref="FindComponents{T}(List{T})"/> would.</summary>
    internal void FindInterfaceRoots(List<UI.UIRoot> into)
    {
        into.Clear();
        foreach (var root in interfaceRoots)
            if (root.IsActiveAndEnabled) into.Add(root);
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the active buttons, as <see cref="FindComponents{T}(List{T})"/> would.</summary>
    internal void FindButtons(List<UI.UIButton> into)
    {
        into.Clear();
        foreach (var button in buttons)
            if (button.IsActiveAndEnabled) into.Add(button);
    }

    public int ObjectCount
    {
        get
        {
            int n = 0;
            foreach (var o in objects) if (!o.IsDestroyed) n++;
            return n;
        }
    }

    public IEnumerable<SceneObject> LiveObjects
    {
        get
        {
            foreach (var o in objects) if (!o.IsDestroyed) yield return o;
        }
    }

    /// <summary>Root objects (no parent) that are alive, in creation order.</summary>
    public List<SceneObject> Roots()
    {
        var list = new List<SceneObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Transform.Parent == null) list.Add(o);
        return list;
    }

    /// <summary>How many entries a set of objects and components takes in each of the registry's lists.</summary>
    internal readonly record struct Room(int Objects, int Components, int Updating, int Animating, int LateUpdating, int DrawingGui)
    {
        public static Room Of(object[] made)
        {
            int objects = 0, components = 0, updating = 0, animating = 0, lateUpdating = 0, drawingGui = 0;
            foreach (var m in made)
            {
                if (m is not Component c) { objects++; continue; }
                components++;
                var hooks = ComponentTable.HooksOf(c.GetType());
                if ((hooks & FrameHooks.Update) != 0) updating++;
                if ((hooks & FrameHooks.Animate) != 0) animating++;
                if ((hooks & FrameHooks.LateUpdate) != 0) lateUpdating++;
                if ((hooks & FrameHooks.OnGUI) != 0) drawingGui++;
            }
            return new Room(objects, components, updating, animating, lateUpdating, drawingGui);
        }

        public static Room operator +(Room a, Room b) => new(a.Objects + b.Objects, a.Components + b.Components,
            a.Updating + b.Updating, a.Animating + b.Animating, a.LateUpdating + b.LateUpdating, a.DrawingGui + b.DrawingGui);

        public static Room operator -(Room a, Room b) => new(a.Objects - b.Objects, a.Components - b.Components,
            a.Updating - b.Updating, a.Animating - b.Animating, a.LateUpdating - b.LateUpdating, a.DrawingGui - b.DrawingGui);
    }

    /// <summary>
    /// Grows the lists now for what is built ahead, so the frame that hands it out never doubles one (a list of
    /// hundreds of components doubling is kilobytes in the middle of play).
    /// </summary>
    internal void MakeRoom(Room ahead)
    {
        objects.EnsureCapacity(objects.Count + ahead.Objects);
        constructing.EnsureCapacity(constructing.Count + ahead.Objects);
        components.EnsureCapacity(components.Count + ahead.Components);
        unstarted.EnsureCapacity(unstarted.Count + ahead.Components);
        pendingWake.EnsureCapacity(pendingWake.Count + ahead.Components);
        updating.EnsureCapacity(updating.Count + ahead.Updating);
        animating.EnsureCapacity(animating.Count + ahead.Animating);
        lateUpdating.EnsureCapacity(lateUpdating.Count + ahead.LateUpdating);
        drawingGui.EnsureCapacity(drawingGui.Count + ahead.DrawingGui);
    }

    internal void Register(SceneObject obj)
    {
        if (Ahead.IsRecording)
        {
            obj.UnderConstruction = true;
            Ahead.Record(obj);
            return;
        }
        obj.Id = nextObjectId++;
        objects.Add(obj);
        // Built ahead, an object comes marked already; either way the end of construction clears it.
        if (constructionDepth > 0) obj.UnderConstruction = true;
        if (obj.UnderConstruction) constructing.Add(obj);
    }

    internal void RegisterComponent(Component c)
    {
        if (Ahead.IsRecording)
        {
            Ahead.Record(c);
            return;
        }
        c.CreationIndex = nextComponentIndex++;
        ActivityVersion++;
        c.Hooks = ComponentTable.HooksOf(c.GetType());
        components.Add(c);
        StartsMayBeDue = true;
        if ((c.Hooks & FrameHooks.Update) != 0) updating.Add(c);
        if ((c.Hooks & FrameHooks.Animate) != 0) animating.Add(c);
        if ((c.Hooks & FrameHooks.LateUpdate) != 0) lateUpdating.Add(c);
        if ((c.Hooks & FrameHooks.OnGUI) != 0) drawingGui.Add(c);
        if (c is UI.UIRoot root) interfaceRoots.Add(root);
        else if (c is UI.UIButton button)
        {
            buttons.Add(button);
            buttonChanges++;
        }
        if (constructionDepth > 0) pendingWake.Add(c);
    }

    /// <summary>
    /// Holds back Awake and OnEnable of everything created until the returned scope ends, so builders can set
    /// the editor values of a whole object tree before any component sees it.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // A level built after its spawns were prepared has taken the room they were given; give it again.
        MakeRoom(Ahead.WaitingRoom);
        StartsMayBeDue = true;
        int wide = widest;
        foreach (var o in constructing)
        {
            o.UnderConstruction = false;
            wide = Math.Max(wide, o.Transform.ChildCount);
        }
        constructing.Clear();
        if (wide > widest)
        {
            widest = wide;
            foreach (var list in objectLists) list.EnsureCapacity(wide);
        }
        var wake = RentComponents();
        wake.AddRange(pendingWake);
        pendingWake.Clear();
        foreach (var c in wake)
        {
            if (c.IsDestroyed) continue;
            var owner = c.SceneObject;
            if (owner.IsDestroyed || !owner.ActiveInHierarchy) continue;
            owner.Wake(c);
        }
        Return(wake);
    }

    internal void QueueDestroy(SceneObject obj) => destroyQueue.Add(obj);

    internal void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    internal bool HasPendingDestroys => destroyQueue.Count > 0 || componentDestroyQueue.Count > 0;

    /// <summary>End of frame: every requested destroy happens now (destroys requested meanwhile too).</summary>
    internal void FlushDestroys()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var batch = RentObjects();
            batch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
            Return(batch);
            var cbatch = RentComponents();
            cbatch.AddRange(componentDestroyQueue);
            componentDestroyQueue.Clear();
            foreach (var c in cbatch) DestroyComponentNow(c);
            Return(cbatch);
        }
        if (needsCompaction)
        {
            long oldest = oldestDestroyedComponent;
            if (objectsDestroyed) DropDestroyed(objects, oldestDestroyedObject);
            DropDestroyed(components, oldest);
            DropDestroyed(unstarted, oldest);
            if ((destroyedHooks & FrameHooks.Update) != 0) DropDestroyed(updating, oldest);
            if ((destroyedHooks & FrameHooks.Animate) != 0) DropDestroyed(animating, oldest);
            if ((destroyedHooks & FrameHooks.LateUpdate) != 0) DropDestroyed(lateUpdating, oldest);
            if ((destroyedHooks & FrameHooks.OnGUI) != 0) DropDestroyed(drawingGui, oldest);
            if (rootDestroyed) DropDestroyed(interfaceRoots, oldest);
            if (buttonDestroyed) DropDestroyed(buttons, oldest);
            needsCompaction = objectsDestroyed = rootDestroyed = buttonDestroyed = false;
            destroyedHooks = FrameHooks.None;
            oldestDestroyedObject = oldestDestroyedComponent = long.MaxValue;
        }
    }

    /// <summary>Destroys an object and its subtree at once (scene switches and flushes).</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var tree = RentObjects();
        Collect(obj, tree);
        // Counts as becoming inactive first: handlers subscribed while active are removed in OnDisable.
        var owned = RentComponents();
        foreach (var o in tree) owned.AddRange(o.Components);
        foreach (var c in owned)
            if (c.EnabledCalled && !c.IsDestroyed) { c.EnabledCalled = false; c.OnDisable(); }
        foreach (var o in tree)
        {
            o.IsDestroyed = true;
            oldestDestroyedObject = Math.Min(oldestDestroyedObject, o.Id);
        }
        objectsDestroyed = true;
        owned.Clear();
        foreach (var o in tree) owned.AddRange(o.Components);
        foreach (var c in owned) FinishComponent(c);
        Return(owned);
        Return(tree);
        obj.Transform.SetParent(null, false);
        needsCompaction = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; c.OnDisable(); }
        FinishComponent(c);
        c.SceneObject.RemoveComponentEntry(c);
        needsCompaction = true;
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken) c.OnDestroy();
        c.IsDestroyed = true;
        oldestDestroyedComponent = Math.Min(oldestDestroyedComponent, c.CreationIndex);
        destroyedHooks |= c.Hooks;
        if (c is UI.UIRoot) rootDestroyed = true;
        else if (c is UI.UIButton)
        {
            buttonDestroyed = true;
            buttonChanges++;
        }
        ActivityVersion++;
        Context?.Scheduler.Cancel(c, null);
    }

    internal List<SceneObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new List<SceneObject>();

    internal List<Component> RentComponents() => componentLists.Count > 0 ? componentLists.Pop() : new List<Component>();

    internal void Return(List<SceneObject> list)
    {
        list.Clear();
        objectLists.Push(list);
    }

    internal void Return(List<Component> list)
    {
        list.Clear();
        componentLists.Push(list);
    }

    /// <summary>
    /// Drops the destroyed entries in place, keeping the order, from the first whose id is <paramref name="oldest"/>
    /// or later (none before it is destroyed); a plain loop, as the lists run to thousands. Compiled optimized at
    /// once: it runs only on destroy frames, too seldom to leave the slow early tiers soon.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DropDestroyed(List<SceneObject> list, long oldest)
    {
        var span = CollectionsMarshal.AsSpan(list);
        int lo = 0, hi = span.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (span[mid].Id < oldest) lo = mid + 1; else hi = mid;
        }
        int kept = lo;
        for (int i = lo; i < span.Length; i++)
            if (!span[i].IsDestroyed) span[kept++] = span[i];
        if (kept < span.Length) list.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>The same for a list of components, by creation index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DropDestroyed<T>(List<T> list, long oldest) where T : Component
    {
        var span = CollectionsMarshal.AsSpan(list);
        int lo = 0, hi = span.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (span[mid].CreationIndex < oldest) lo = mid + 1; else hi = mid;
        }
        int kept = lo;
        for (int i = lo; i < span.Length; i++)
            if (!span[i].IsDestroyed) span[kept++] = span[i];
        if (kept < span.Length) list.RemoveRange(kept, span.Length - kept);
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) Collect(transform.GetChild(i).SceneObject, into);
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    internal List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    internal SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        FindComponents(list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the active components of a type; for callers that run every frame.</summary>
    internal void FindComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && c.IsActiveAndEnabled) into.Add(t);
    }

    public readonly struct ConstructionScope : IDisposable
    {
        private readonly ObjectRegistry registry;
        internal ConstructionScope(ObjectRegistry registry) => this.registry = registry;
        public void Dispose() => registry.EndConstruction();
    }
}
