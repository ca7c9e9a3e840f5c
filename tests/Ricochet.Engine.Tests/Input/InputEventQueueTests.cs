/*
 * Checks that InputEventQueue spreads window events over frames so that no press or release is
 * lost. Tests queue events on host.Script.Events, run frames, and read what a PointerLog component
 * saw through Engine.Input in its Update. When a button or key goes down and up between two
 * frames, the release is held back to the next frame, and later events wait behind it.
 */
using System.Numerics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Tests.UI;

namespace Ricochet.Engine.Tests.Input;

/// <summary>Window events reach the frames in order and whole, however many arrive between two frames.</summary>
public class InputEventQueueTests
{
    /// <summary>
    /// Polls the input once a frame and notes the edges it finds. Within one frame the entries
    /// follow the order of these checks and of the Key enum, not the order of typing; only the
    /// frame numbers tell which event came first.
    /// </summary>
    internal sealed class PointerLog : Component
    {
        public readonly List<(long Frame, string Edge, Vector2 At)> Edges = new();

        protected internal override void Update()
        {
            long frame = Time.FrameCount;
            if (Engine.Input.GetMouseButtonDown(0)) Edges.Add((frame, "down", Engine.Input.MousePosition.XY()));
            if (Engine.Input.GetMouseButtonUp(0)) Edges.Add((frame, "up", Engine.Input.MousePosition.XY()));
            foreach (var key in Enum.GetValues<Key>())
            {
                if (Engine.Input.GetKeyDown(key)) Edges.Add((frame, key + " down", default));
                if (Engine.Input.GetKeyUp(key)) Edges.Add((frame, key + " up", default));
            }
        }
    }

    private static (HeadlessHost Host, PointerLog Log) Logged()
    {
        var host = new HeadlessHost();
        var log = new SceneObject("log").AddComponent<PointerLog>();
        // One step is run before the log is handed out, so tests queue their events against a
        // running scene and count frames from host.Frame + 1.
        host.Step();
        return (host, log);
    }

    [Fact]
    public void APressAndReleaseInOneFrameBecomeAPressThenAReleaseAtTheirOwnPositions()
    {
        var (host, log) = Logged();
        var events = host.Script.Events;
        // This move shares a frame with the press that follows, so the press position replaces it
        // before the log looks.
        events.PointerMoved(new Vector2(10, 10));
        events.PointerButton(new Vector2(100, 200), true);
        events.PointerButton(new Vector2(104, 203), false);
        long first = host.Frame + 1;
        host.RunFrames(3);

        Assert.Equal([(first, "down", new Vector2(100, 200)), (first + 1, "up", new Vector2(104, 203))], log.Edges);
    }

    [Fact]
    public void KeysTappedBetweenFramesEachRaiseBothEdgesInTheOrderTyped()
    {
        var (host, log) = Logged();
        var events = host.Script.Events;
        events.KeyChanged(Key.Escape, true);
        events.KeyChanged(Key.Escape, false);
        events.KeyChanged(Key.Right, true);
        events.KeyChanged(Key.Right, false);
        long f = host.Frame + 1;
        // Three frames are enough to play the four events; the fourth would show a stray or
        // repeated edge.
        host.RunFrames(4);

        // The right arrow waits behind the escape key's release: order is kept across keys.
        Assert.Equal([(f, "Escape down", default), (f + 1, "Escape up", default), (f + 1, "Right down", default), (f + 2, "Right up", default)], log.Edges);
        Assert.Equal(0, events.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void EveryQuickClickOnAButtonClicksIt(int clicks)
    {
        var ui = new UiFixture();
        var button = ui.Button("play", new Vector2(300, -200), new Vector2(240, 120));
        int clicked = 0;
        button.OnClick.Add(() => clicked++);
        ui.Host.Step();

        var at = ui.Screen(new Vector2(320, -190));
        for (int i = 0; i < clicks; i++)
        {
            ui.Host.Script.Events.PointerButton(at, true);
            ui.Host.Script.Events.PointerButton(at, false);
        }
        // A click needs one frame for its press and one for its release, since the same button
        // cannot do both in a frame. Twenty clicks take 40 frames, and one is left to spare.
        ui.Host.RunFrames(2 * clicks + 1);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void EventsThatChangeNothingAreDroppedAndTheWheelAddsUp()
    {
        var (host, log) = Logged();
        var events = host.Script.Events;
        // Nothing is held, so this release raises no edge, yet its position still becomes the
        // pointer position.
        events.PointerButton(new Vector2(5, 5), false);
        events.KeyChanged(Key.Space, false);
        // Both wheel events fall into the same frame and are summed: 1 + 2 = 3.
        events.Wheel(1f);
        events.Wheel(2f);
        host.Step();

        Assert.Empty(log.Edges);
        Assert.Equal(3f, host.Context.Input.WheelDelta);
        Assert.Equal(new Vector2(5, 5), host.Context.Input.PointerPosition);
    }
}
