/*
 * Checks which input device InputState reports as last used. Events go into an InputEventQueue,
 * ApplyTo moves them into the state, and BeginFrame opens the next frame before more are queued.
 * One state is carried through the whole test, so each assertion also depends on the device left
 * by the step before.
 */
using System.Numerics;

namespace Ricochet.Engine.Tests.Input;

public sealed class InputDeviceTests
{
    [Fact]
    public void The_device_in_use_is_the_one_pressed_last_and_window_keys_do_not_count()
    {
        var state = new InputState();
        var events = new InputEventQueue();
        Assert.Equal(InputDevice.Pointer, state.LastDevice);

        events.KeyChanged(Key.Up, true);
        events.ApplyTo(state);
        Assert.Equal(InputDevice.Keyboard, state.LastDevice);

        state.BeginFrame();
        // The same kind of key event counts for the gamepad when it names that device; without
        // one, as above, it counts for the keyboard.
        events.KeyChanged(Key.Enter, true, InputDevice.Gamepad);
        events.ApplyTo(state);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);

        state.BeginFrame();
        // Neither key may take over from the gamepad, although both arrive as ordinary keyboard
        // presses.
        events.KeyChanged(Key.F12, true);
        events.KeyChanged(Key.LeftShift, true);
        events.ApplyTo(state);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);

        state.BeginFrame();
        events.PointerButton(new Vector2(5, 5), true);
        events.ApplyTo(state);
        Assert.Equal(InputDevice.Pointer, state.LastDevice);

        state.BeginFrame();
        events.StickMoved(new Vector2(0.5f, -0.25f));
        events.ApplyTo(state);
        Assert.Equal(new Vector2(0.5f, -0.25f), state.Stick);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);

        // Letting the stick go back to rest leaves the device as it was.
        state.BeginFrame();
        // The button is still held from the earlier press, so this is a real release, and it must
        // not bring the pointer back as the device in use.
        events.PointerButton(new Vector2(5, 5), false);
        events.StickMoved(Vector2.Zero);
        events.ApplyTo(state);
        Assert.Equal(Vector2.Zero, state.Stick);
        Assert.Equal(InputDevice.Gamepad, state.LastDevice);
    }
}
