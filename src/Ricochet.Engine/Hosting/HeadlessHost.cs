namespace Ricochet.Engine.Hosting;

/// <summary>
/// The real frame loop with no window, renderer or sound card: a fixed frame time and scripted input.
/// With the same build, seed and script a run gives the same result every time.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(EngineOptions? options = null, float frameTime = 1f / 60f, ScriptedInput? input = null)
        : this(new EngineContext(options), frameTime, input ?? new ScriptedInput())
    {
    }

    private HeadlessHost(EngineContext context, float frameTime, ScriptedInput input) : base(context, input)
    {
        FrameTime = frameTime;
        Script = input;
    }

    public float FrameTime { get; }

    public ScriptedInput Script { get; }

    private double realTime;

    /// <summary>Runs one frame of the fixed frame time.</summary>
    public void Step()
    {
        realTime += FrameTime;
        RunFrame(FrameTime, realTime);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Switches to a registered scene and runs the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        Context.MakeCurrent();
        Context.Scenes.LoadScene(name);
        Step();
    }
}
