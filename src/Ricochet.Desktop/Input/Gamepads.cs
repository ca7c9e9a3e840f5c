using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Input;

/// <summary>The gamepads plugged in, opened as SDL reports them and closed when they go; the last one used comes first.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    private readonly List<IntPtr> open = new();

    /// <summary>The gamepad pressed last (or plugged in last), or null when there is none.</summary>
    public SDL_Gamepad* Current => open.Count == 0 ? null : (SDL_Gamepad*)open[^1];

    public void Added(SDL_JoystickID id)
    {
        if (SDL_GetGamepadFromID(id) != null) return;
        var pad = SDL_OpenGamepad(id);
        if (pad != null) open.Add((IntPtr)pad);
    }

    public void Removed(SDL_JoystickID id)
    {
        var pad = SDL_GetGamepadFromID(id);
        if (pad == null) return;
        open.Remove((IntPtr)pad);
        SDL_CloseGamepad(pad);
    }

    public void Used(SDL_JoystickID id)
    {
        var pad = (IntPtr)SDL_GetGamepadFromID(id);
        if (pad == IntPtr.Zero || !open.Remove(pad)) return;
        open.Add(pad);
    }

    public void Dispose()
    {
        foreach (var pad in open) SDL_CloseGamepad((SDL_Gamepad*)pad);
        open.Clear();
    }
}
