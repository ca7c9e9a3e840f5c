using Ricochet.Engine;

namespace Ricochet.Game.Services;

/// <summary>
/// Gives a static service a place in the frame loop: one object per running engine that survives scene changes
/// and calls the service every frame, so reports reach the game on the main thread between frames' work.
/// </summary>
internal sealed class ServicePump
{
    private readonly string objectName;
    private readonly Action tick;
    private readonly Action<SceneObject>? furnish;
    private EngineContext? context;
    private PumpComponent? component;

    /// <param name="furnish">Adds whatever else the service shows on the pump's object, each time one is made.</param>
    public ServicePump(string objectName, Action tick, Action<SceneObject>? furnish = null)
    {
        this.objectName = objectName;
        this.tick = tick;
        this.furnish = furnish;
    }

    /// <summary>Makes sure the engine running on this thread has the pump's object.</summary>
    public void Ensure()
    {
        var current = EngineContext.Current;
        if (component == null || component.IsDestroyed || context != current)
        {
            var obj = new SceneObject(objectName);
            obj.DontDestroyOnLoad();
            component = obj.AddComponent(new PumpComponent(tick));
            context = current;
            furnish?.Invoke(obj);
        }
    }

    internal sealed class PumpComponent(Action tick) : Component
    {
        protected override void Update() => tick();
    }
}
