using Ricochet.Engine;

namespace Ricochet.Desktop.Input;

/// <summary>The window's events, as the pump queued them, applied to each frame in the order they happened.</summary>
internal sealed class SdlInputSource : IInputSource
{
    public InputEventQueue Events { get; } = new();

    public void Poll(InputState state, long frame) => Events.ApplyTo(state);
}
