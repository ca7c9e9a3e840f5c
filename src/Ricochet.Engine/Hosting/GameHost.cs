namespace Ricochet.Engine.Hosting;

/// <summary>
/// The frame loop shared by the desktop window and the headless host:
/// input, pending Starts, fixed physics steps with their messages, Update, delayed calls and destroys,
/// animation then LateUpdate, end of frame (destroys, scene switch), overlay labels.
/// </summary>
public class GameHost
{
    /// <summary>A frame never advances the clocks by more than this, so a stall cannot make physics take a giant step.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>At most this many physics steps per frame; the rest of a backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 6;

    private readonly IInputSource? inputSource;

    public GameHost(EngineContext context, IInputSource? input = null)
    {
        Context = context;
        inputSource = input;
        context.MakeCurrent();
    }

    public EngineContext Context { get; }

    public long Frame => Context.Time.FrameCount;

    /// <summary>Sends the app pause and resume message to every active component (minimising the window).</summary>
    public void SetApplicationPaused(bool paused)
    {
        Context.MakeCurrent();
        foreach (var c in Context.Objects.AllComponents.ToArray())
            if (c.IsActiveAndEnabled) c.OnApplicationPause(paused);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds; <paramref name="realTime"/> is real time since start.</summary>
    public void RunFrame(float unscaledDelta, double realTime)
    {
        Context.MakeCurrent();
        var time = Context.Time;
        var objects = Context.Objects;
        float dt = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, MaxFrameTime);
        time.RealtimeSinceStartup = realTime;
        time.BeginFrame(dt);
        Context.Audio.Update(dt);

        Context.Input.BeginFrame();
        inputSource?.Poll(Context.Input, time.FrameCount);

        RunStarts();

        int steps = 0;
        const double epsilon = 1e-7;
        while (time.FixedAccumulator + epsilon >= GameTime.FixedDeltaTime && time.TimeScale > 0f)
        {
            time.FixedAccumulator -= GameTime.FixedDeltaTime;
            if (steps++ >= MaxStepsPerFrame) { time.FixedAccumulator = 0; break; }
            Context.Physics.Step(GameTime.FixedDeltaTime);
            Context.Physics.DeliverMessages();
            RunStarts();
        }

        // Each pass walks the components with its hook, in creation order; those made during a pass wait for the next frame.
        updatePass.Run(objects, objects.Updating, objects.Updating.Count);

        Context.Scheduler.RunDue();

        int lateCount = objects.LateUpdating.Count;
        animatePass.Run(objects, objects.Animating, objects.Animating.Count);
        lateUpdatePass.Run(objects, objects.LateUpdating, lateCount);

        objects.FlushDestroys();
        Context.Scenes.SwitchIfRequested();

        Context.OverlayLabels.Clear();
        guiPass.Run(objects, objects.DrawingGui, objects.DrawingGui.Count);
    }

    private readonly HookPass updatePass = new(FrameHooks.Update, startedOnly: true);
    private readonly HookPass animatePass = new(FrameHooks.Animate, startedOnly: false);
    private readonly HookPass lateUpdatePass = new(FrameHooks.LateUpdate, startedOnly: true);
    private readonly HookPass guiPass = new(FrameHooks.OnGUI, startedOnly: false);

    private void RunStarts()
    {
        // Only the components not started yet, in creation order; a Start that creates components sees them start in this pass.
        if (!Context.Objects.StartsMayBeDue) return;
        Context.Objects.StartsMayBeDue = false;
        var pending = Context.Objects.Unstarted;
        bool started = false;
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (!c.Started && !c.IsDestroyed && c.Awoken && c.IsActiveAndEnabled)
            {
                c.Started = true;
                Context.Objects.ActivityChanged();
                started = true;
                c.Start();
            }
        }
        if (started) Context.Objects.DropStarted();
    }
}
