using Ricochet.Engine.Physics;

namespace Ricochet.Engine;

/// <summary>
/// A unit of behaviour on a scene object. Lifecycle: Awake (on creation, or first activation), OnEnable,
/// Start (before the first Update), Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal long CreationIndex { get; set; }

    /// <summary>True once <see cref="OnDestroy"/> has run; a destroyed component gets no more calls.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneObject.Context.Objects.ActivityChanged();
            if (this is UI.UIButton) SceneObject.Context.Objects.ButtonChanged();
            SceneObject.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject != null && sceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Frame step 6: tweens, skeletons and other timed animation advance here, before LateUpdate.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Overlay drawing, after the world and the interface (immediate-mode labels).</summary>
    protected internal virtual void OnGUI() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Called once on a component of a template instance built ahead (see <see cref="ObjectTemplate.Prepare"/>),
    /// before it is handed out: makes now what it would otherwise make when it wakes. It must leave the
    /// component behaving exactly as a fresh one.
    /// </summary>
    internal virtual void PrepareAhead() { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>True for components that override <see cref="Update"/>, <see cref="LateUpdate"/> or <see cref="Animate"/>; the loop skips the rest.</summary>
    internal FrameHooks Hooks { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    // Delayed and repeating calls run on scaled game time; they are frozen at time scale 0.

    public void Invoke(string operation, float delay) => EngineContext.Current.Scheduler.Add(this, operation, delay, -1f);

    public void InvokeRepeating(string operation, float delay, float period) =>
        EngineContext.Current.Scheduler.Add(this, operation, delay, period);

    public void CancelInvoke(string operation) => EngineContext.Current.Scheduler.Cancel(this, operation);

    public void CancelInvoke() => EngineContext.Current.Scheduler.Cancel(this, null);

    public bool IsInvoking(string operation) => EngineContext.Current.Scheduler.IsPending(this, operation);

    public bool IsInvoking() => EngineContext.Current.Scheduler.IsPending(this, null);

    public static void Destroy(SceneObject? target) => target?.Destroy();

    public static void Destroy(SceneObject? target, float delay) => target?.Destroy(delay);

    /// <summary>Removes a single component at the end of the frame.</summary>
    public static void Destroy(Component? target) => target?.SceneObject.DestroyComponent(target);

    public static SceneObject Instantiate(ObjectTemplate template, System.Numerics.Vector3 position, System.Numerics.Vector3 eulerAngles, Transform? parent = null) =>
        template.Instantiate(position, eulerAngles, parent);

    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) => template.Instantiate(parent);

    public override string ToString() => sceneObject == null ? GetType().Name : $"{SceneObject.Name} ({GetType().Name})";
}
