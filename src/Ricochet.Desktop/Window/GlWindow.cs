using System.Runtime.InteropServices;
using Raylib_cs;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Window;

/// <summary>
/// The SDL window with its OpenGL 3.3 context (4x multisampled, double buffered), and raylib's rlgl set up on
/// that context: the game draws through rlgl's shaders and textures, while the window, its events and its
/// timing are SDL's. raylib's own window functions are never used.
/// </summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const int Samples = 4;
    private SDL_Window* window;
    private SDL_GLContextState* context;

    private GlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>Opens the window, or says why it could not be opened.</summary>
    public static GlWindow? Open(string title, int width, int height, bool vsync, out string? problem)
    {
        // SDL would minimise a fullscreen window that loses focus, and minimising pauses the game; focus alone must not.
        SDL_SetHint("SDL_VIDEO_MINIMIZE_ON_FOCUS_LOSS", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            problem = $"could not start SDL's video ({SDL_GetError()})";
            return null;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, Samples);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var handle = SDL_CreateWindow(title, width, height, flags);
        if (handle == null)
        {
            problem = $"could not open a window with OpenGL 3.3 on this display ({SDL_GetError()})";
            SDL_Quit();
            return null;
        }
        WindowIcon.Apply(handle);
        var gl = SDL_GL_CreateContext(handle);
        if (gl == null || !SDL_GL_MakeCurrent(handle, gl))
        {
            problem = $"could not open a window with OpenGL 3.3 on this display ({SDL_GetError()})";
            SDL_DestroyWindow(handle);
            SDL_Quit();
            return null;
        }
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        Rlgl.LoadExtensions((void*)(delegate* unmanaged<sbyte*, void*>)&GetProcAddress);
        var result = new GlWindow(handle, gl);
        var (w, h) = result.PixelSize;
        Rlgl.GlInit(w, h);
        problem = null;
        return result;
    }

    /// <summary>The drawable size in pixels; more than the window size on a high-density display.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window's size in the desktop's units, the units mouse events come in.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    public float DisplayScale => SDL_GetWindowDisplayScale(window);

    public bool IsFullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public void SetMinimumSize(int width, int height) => SDL_SetWindowMinimumSize(window, width, height);

    /// <summary>Borderless fullscreen on the window's display (no mode change), or back to a window.</summary>
    public void SetFullscreen(bool on)
    {
        SDL_SetWindowFullscreenMode(window, null);
        SDL_SetWindowFullscreen(window, on);
        SDL_SyncWindow(window);
    }

    public void Resize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public void MoveTo(int x, int y) => SDL_SetWindowPosition(window, x, y);

    /// <summary>The usable area of the window's display, or null when it is not known.</summary>
    public (int Width, int Height)? DisplayArea
    {
        get
        {
            SDL_Rect r;
            var display = SDL_GetDisplayForWindow(window);
            return SDL_GetDisplayUsableBounds(display, &r) && r.w > 0 && r.h > 0 ? (r.w, r.h) : null;
        }
    }

    /// <summary>Shows the frame drawn since the last swap.</summary>
    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (window == null) return;
        Rlgl.GlClose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        window = null;
        context = null;
        SDL_Quit();
    }

    [UnmanagedCallersOnly]
    private static void* GetProcAddress(sbyte* name) => (void*)SDL_GL_GetProcAddress((byte*)name);
}
