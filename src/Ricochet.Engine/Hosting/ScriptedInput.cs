using System.Numerics;

namespace Ricochet.Engine.Hosting;

/// <summary>
/// Pointer and key input that a test or tool writes ahead of time, frame by frame. Actions queued for a frame
/// apply when that frame polls; with nothing queued the pointer keeps its last state.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<InputState>>> queued = new();
    private readonly List<Action<InputState>> next = new();

    /// <summary>Queues an action for the next frame that polls.</summary>
    public void Next(Action<InputState> action) => next.Add(action);

    /// <summary>Queues an action for a given frame number.</summary>
    public void At(long frame, Action<InputState> action)
    {
        if (!queued.TryGetValue(frame, out var list)) queued[frame] = list = new List<Action<InputState>>();
        list.Add(action);
    }

    public void Press(Vector2 screen) => Next(s => { s.MovePointer(screen); s.SetPointer(true); });
    public void Move(Vector2 screen) => Next(s => s.MovePointer(screen));
    public void Release(Vector2 screen) => Next(s => { s.MovePointer(screen); s.SetPointer(false); });
    public void Release() => Next(s => s.SetPointer(false));
    public void KeyDown(Key key) => Next(s => s.SetKey(key, true));
    public void KeyUp(Key key) => Next(s => s.SetKey(key, false));
    public void PadDown(Key key) => Next(s => s.SetKey(key, true, InputDevice.Gamepad));
    public void PadUp(Key key) => Next(s => s.SetKey(key, false, InputDevice.Gamepad));
    public void Stick(Vector2 stick) => Next(s => s.SetStick(stick));
    public void Wheel(float delta) => Next(s => s.AddWheel(delta));

    /// <summary>Events as a window delivers them, applied after the scripted actions, each frame as far as they may.</summary>
    public InputEventQueue Events { get; } = new();

    void IInputSource.Poll(InputState state, long frame)
    {
        while (queued.Count > 0)
        {
            var first = queued.First();
            if (first.Key > frame) break;
            queued.Remove(first.Key);
            foreach (var a in first.Value) a(state);
        }
        if (next.Count > 0)
        {
            var actions = next.ToArray();
            next.Clear();
            foreach (var a in actions) a(state);
        }
        Events.ApplyTo(state);
    }
}
