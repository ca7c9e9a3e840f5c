using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// An orthographic camera. <see cref="Viewport"/> is the part of the screen it draws into, as fractions
/// (x, y from the bottom left, width, height); <see cref="OrthographicSize"/> is half the visible world height.
/// Works headless: conversions use the screen size the host reports.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>Normalised viewport rectangle (x, y, width, height) with y measured from the bottom.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    public Vector4 BackgroundColor { get; set; } = new(0, 0, 0, 1);

    /// <summary>
    /// World sorting layers from this one up are drawn over the interface roots of negative sort order (a play
    /// screen's score and buttons), so what flies past them stays in sight; dialogs' roots still cover them.
    /// </summary>
    public int OverInterfaceFromLayer { get; set; } = int.MaxValue;

    /// <summary>The viewport in pixels (x, y from the bottom left, width, height).</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = EngineContext.Current.Screen;
            return new Vector4(Viewport.X * s.Width, Viewport.Y * s.Height, Viewport.Z * s.Width, Viewport.W * s.Height);
        }
        set
        {
            var s = EngineContext.Current.Screen;
            Viewport = new Vector4(value.X / s.Width, value.Y / s.Height, value.Z / s.Width, value.W / s.Height);
        }
    }

    /// <summary>Visible world width over height, from the viewport's pixel size.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.W <= 0 ? 1f : r.Z / r.W;
        }
    }

    /// <summary>Screen pixels (origin bottom left) to a world point; z is kept.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        float u = r.Z <= 0 ? 0 : (screen.X - r.X) / r.Z - 0.5f;
        float v = r.W <= 0 ? 0 : (screen.Y - r.Y) / r.W - 0.5f;
        var center = Transform.Position;
        float halfH = OrthographicSize;
        return new Vector3(center.X + u * 2f * halfH * Aspect, center.Y + v * 2f * halfH, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = PixelRect;
        var center = Transform.Position;
        float halfH = OrthographicSize;
        float u = (world.X - center.X) / (2f * halfH * Aspect) + 0.5f;
        float v = (world.Y - center.Y) / (2f * halfH) + 0.5f;
        return new Vector3(r.X + u * r.Z, r.Y + v * r.W, world.Z);
    }

    /// <summary>
    /// World units to screen pixels (origin bottom left) as one map, so drawing transforms each vertex once.
    /// Agrees with <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Affine2 WorldToScreenMatrix
    {
        get
        {
            var r = PixelRect;
            var center = Transform.Position;
            float k = OrthographicSize <= 0f ? 0f : r.W / (2f * OrthographicSize);
            return new Affine2(k, 0, 0, k, r.X + r.Z * 0.5f - k * center.X, r.Y + r.W * 0.5f - k * center.Y);
        }
    }

    /// <summary>
    /// Moves only the drawn picture, in world units, not the camera: a jolt that leaves aiming and every reading
    /// between the screen and the world as it was.
    /// </summary>
    public Vector2 DrawNudge { get; set; }

    /// <summary><see cref="WorldToScreenMatrix"/> with the picture moved by <see cref="DrawNudge"/>: what the world is drawn with.</summary>
    public Affine2 DrawMatrix
    {
        get
        {
            var m = WorldToScreenMatrix;
            return m with { TX = m.TX + m.A * DrawNudge.X + m.B * DrawNudge.Y, TY = m.TY + m.C * DrawNudge.X + m.D * DrawNudge.Y };
        }
    }

    /// <summary>The camera on the object tagged "MainCamera".</summary>
    public static Camera? Main => SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
}
