using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// A stored object from which instances are made. The builder creates a fresh object tree with its components
/// and editor values; Awake and OnEnable run once the whole tree is built. Instances can be built ahead of the
/// frame that needs them (<see cref="Prepare"/>), which then hands one out without allocating.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> build;
    private readonly Func<SceneObject> buildAhead;
    private readonly string cloneName;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
        cloneName = name + "(Clone)";
        buildAhead = () =>
        {
            var obj = new SceneObject(cloneName);
            this.build(obj);
            return obj;
        };
    }

    public string Name { get; }

    /// <summary>
    /// Builds <paramref name="count"/> instances now, for the next Instantiate calls in this scene to hand out.
    /// Meant for level build, for what a level may spawn (a blast per bomb box); the builder must touch nothing
    /// but the object tree it builds (no random numbers, no game state that changes before the spawn).
    /// </summary>
    public void Prepare(int count = 1)
    {
        var ahead = EngineContext.Current.Objects.Ahead;
        for (int i = 0; i < count; i++) ahead.Make(this, buildAhead);
    }

    /// <summary>Instances built ahead and not handed out yet, in the running scene.</summary>
    public int PreparedCount => EngineContext.Current.Objects.Ahead.CountOf(this);

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Vector3.Zero, parent, keepLocal: true);

    /// <summary>Creates "Name(Clone)" at a world position and world Euler angles.</summary>
    public SceneObject Instantiate(Vector3 position, Vector3 eulerAngles, Transform? parent = null) =>
        Instantiate(position, eulerAngles, parent, keepLocal: false);

    private SceneObject Instantiate(Vector3 position, Vector3 eulerAngles, Transform? parent, bool keepLocal)
    {
        var registry = EngineContext.Current.Objects;
        using (registry.BeginConstruction())
        {
            var obj = registry.Ahead.Take(this);
            if (obj == null)
            {
                obj = new SceneObject(cloneName);
                build(obj);
            }
            if (parent != null) obj.Transform.SetParent(parent, false);
            if (!keepLocal)
            {
                obj.Transform.EulerAngles = eulerAngles;
                obj.Transform.Position = position;
            }
            return obj;
        }
    }

    public override string ToString() => Name;
}
