/*
 * Checks that methods are found by name, and frame hooks run, even when they are private,
 * protected or declared in a base class. Counter and Loud spread such methods over two levels, and
 * each writes a distinct line to a shared log. The tests trigger them through a callback list, a
 * delayed Invoke or plain frames, then read the log.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.Core;

/// <summary>Operations wired by name and frame hooks reach the right method whatever its access or declaring class.</summary>
public class ComponentTableTests
{
    internal abstract class Counter : Component
    {
        public List<string> Log { get; } = new();
        protected internal override void Update() => Log.Add("update");
        private void Secret() => Log.Add("base secret");
        protected virtual void Shout() => Log.Add("base shout");
    }

    internal sealed class Loud : Counter
    {
        protected override void Shout() => Log.Add("loud shout");
        private void Whisper() => Log.Add("whisper");
    }

    private static (HeadlessHost host, Loud loud) Setup()
    {
        var host = new HeadlessHost();
        var loud = new SceneObject("loud").AddComponent(new Loud());
        host.Step();
        // The step above may already have logged an update, so the log is emptied to let tests
        // count from zero.
        loud.Log.Clear();
        return (host, loud);
    }

    [Fact]
    public void PrivateProtectedAndInheritedOperationsAreCalledByName()
    {
        var (_, loud) = Setup();
        var callbacks = new UICallbackList();
        callbacks.Add(loud, "Whisper");
        callbacks.Add(loud, "Secret");
        callbacks.Add(loud, "Shout");
        callbacks.Invoke();
        // Calling "Shout" by name still dispatches virtually, so the override runs and "base
        // shout" is absent.
        Assert.Equal(["whisper", "base secret", "loud shout"], loud.Log);
    }

    [Fact]
    public void DelayedCallsReachAPrivateOperationOfABaseClass()
    {
        var (host, loud) = Setup();
        loud.Invoke("Secret", 0.05f);
        host.RunFrames(10);
        // Updates share the log, so only the presence of the line is checked.
        Assert.Contains("base secret", loud.Log);
        Assert.False(loud.IsInvoking("Secret"));
    }

    [Fact]
    public void AFrameHookOverriddenInABaseClassRunsEveryFrame()
    {
        var (host, loud) = Setup();
        host.RunFrames(5);
        Assert.Equal(5, loud.Log.Count(l => l == "update"));
    }
}
