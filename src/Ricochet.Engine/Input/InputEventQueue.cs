using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// Pointer, key and wheel events in the order they happened, applied to the frame's <see cref="InputState"/> so
/// that none is lost: an event that would undo an edge its button or key already raised this frame (the release
/// of a quick click, a key tapped between two frames) waits for the next frame, and so do all events after it.
/// A press and release that arrive together thus become a press on one frame and a release on the next, each at
/// the position where it happened.
/// </summary>
public sealed class InputEventQueue
{
    private enum Kind { Move, Pointer, Key, Wheel, Stick }

    private readonly record struct Event(Kind Kind, Vector2 Position, bool Pressed, Key Key, float Amount, InputDevice Device = InputDevice.Keyboard);

    private readonly Queue<Event> pending = new();

    /// <summary>Events still waiting for a frame.</summary>
    public int Count => pending.Count;

    public void PointerMoved(Vector2 screen) => pending.Enqueue(new Event(Kind.Move, screen, false, default, 0f));

    public void PointerButton(Vector2 screen, bool pressed) => pending.Enqueue(new Event(Kind.Pointer, screen, pressed, default, 0f));

    public void KeyChanged(Key key, bool pressed, InputDevice device = InputDevice.Keyboard) =>
        pending.Enqueue(new Event(Kind.Key, default, pressed, key, 0f, device));

    /// <summary>The left stick's new place (it never waits: only its latest place matters).</summary>
    public void StickMoved(Vector2 stick) => pending.Enqueue(new Event(Kind.Stick, stick, false, default, 0f));

    public void Wheel(float delta) => pending.Enqueue(new Event(Kind.Wheel, default, false, default, delta));

    /// <summary>Applies the waiting events to this frame's state, in order, up to the first that must wait.</summary>
    public void ApplyTo(InputState state)
    {
        while (pending.TryPeek(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Move:
                    state.MovePointer(e.Position);
                    break;
                case Kind.Pointer:
                    bool changes = e.Pressed != state.PointerHeld;
                    if (changes && (state.PointerDown || state.PointerUp)) return;
                    state.MovePointer(e.Position);
                    state.SetPointer(e.Pressed);
                    break;
                case Kind.Key:
                    if (e.Pressed == state.GetKey(e.Key)) break;
                    if (state.GetKeyDown(e.Key) || state.GetKeyUp(e.Key)) return;
                    state.SetKey(e.Key, e.Pressed, e.Device);
                    break;
                case Kind.Wheel:
                    state.AddWheel(e.Amount);
                    break;
                case Kind.Stick:
                    state.SetStick(e.Position);
                    break;
            }
            pending.Dequeue();
        }
    }
}
