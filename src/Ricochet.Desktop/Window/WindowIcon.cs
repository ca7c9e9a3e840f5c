using Ricochet.Desktop.Resources;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Window;

/// <summary>The game's icon on its window (title bar, task bar); a window without it still plays.</summary>
internal static unsafe class WindowIcon
{
    public static readonly string FilePath = AppPaths.Shipped("Icon", "ricochet.png");

    public static void Apply(SDL_Window* window)
    {
        if (!File.Exists(FilePath)) return;
        var icon = SDL_LoadPNG(FilePath);
        if (icon == null) return;
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
