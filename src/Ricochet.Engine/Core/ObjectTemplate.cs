using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// A stored object from which instances are made. The builder creates a fresh object tree with its components
/// and editor values; Awake and OnEnable run once the whole tree is built.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Vector3.Zero, parent, keepLocal: true);

    /// <summary>Creates "Name(Clone)" at a world position and world Euler angles.</summary>
    public SceneObject Instantiate(Vector3 position, Vector3 eulerAngles, Transform? parent = null) =>
        Instantiate(position, eulerAngles, parent, keepLocal: false);

    private SceneObject Instantiate(Vector3 position, Vector3 eulerAngles, Transform? parent, bool keepLocal)
    {
        var registry = EngineContext.Current.Objects;
        using (registry.BeginConstruction())
        {
            var obj = new SceneObject(Name + "(Clone)");
            build(obj);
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
