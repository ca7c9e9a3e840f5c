/*
 * Gives the interface tests a headless engine, a root and a canvas that records drawing. Tests
 * build elements under the root and steer a scripted pointer in virtual units, which the fixture
 * converts to screen points. Pointer input takes effect when the host steps, so Click and Drag
 * step after each action. RecordingCanvas stands apart from the host: tests pass it to a widget's
 * Draw and inspect the lists.
 */
using System.Numerics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

/// <summary>A headless engine with one interface root on a 1920 x 1080 screen (one virtual pixel per screen pixel).</summary>
internal sealed class UiFixture
{
    public UiFixture(float frameTime = 1f / 60f, int screenWidth = 1920, int screenHeight = 1080)
    {
        // The host comes first because its context holds the screen to resize, and the root is
        // created with the final size in place.
        Host = new HeadlessHost(frameTime: frameTime);
        Host.Context.Screen.Resize(screenWidth, screenHeight);
        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public SceneObject Element(string name, Vector2 position, Vector2 size, Transform? parent = null, bool raycast = true)
    {
        var obj = new SceneObject(name);
        // Parenting without keeping the world position, then setting the local one, makes the
        // position relative to the parent. Without a parent the element goes under the root.
        obj.Transform.SetParent(parent ?? Root.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        var element = obj.AddComponent<UIElement>();
        element.Size = size;
        element.RaycastTarget = raycast;
        return obj;
    }

    /// <summary>
    /// The button component joins the UIElement on the same object, which supplies its size and hit
    /// area.
    /// </summary>
    public UIButton Button(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        Element(name, position, size, parent).AddComponent<UIButton>();

    public Vector2 Screen(Vector2 virtualPoint) => Root.VirtualToScreenPoint(virtualPoint);

    /// <summary>Presses and releases the pointer at virtual points, one frame each.</summary>
    public void Click(Vector2 at, Vector2? releaseAt = null)
    {
        Host.Script.Press(Screen(at));
        Host.Step();
        // The release goes into a later frame than the press, and may land elsewhere to test a
        // click that slides.
        Host.Script.Release(Screen(releaseAt ?? at));
        Host.Step();
    }

    /// <summary>Presses at one virtual point, drags to another over a few frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Host.Script.Press(Screen(from));
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            // Counting from 1 makes the last move land exactly on the target: four frames from 0
            // to -100 give -25, -50, -75, -100. The cast avoids integer division, which would give
            // 0 until the last frame. A drag takes frames + 2 steps in total.
            Host.Script.Move(Screen(Vector2.Lerp(from, to, i / (float)frames)));
            Host.Step();
        }
        Host.Script.Release(Screen(to));
        Host.Step();
    }
}

/// <summary>Records what widgets draw.</summary>
internal sealed class RecordingCanvas : ICanvas
{
    /// <summary>
    /// Entries stay in call order, so a higher index was drawn later and lies on top.
    /// </summary>
    public List<(string Text, Vector2 Position, float FontSize, Color Color, TextAnchor Alignment)> Texts { get; } = new();
    public List<(Affine2 Map, Vector2 Size, Color Color)> Rects { get; } = new();

    public void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color) => Rects.Add((m, size, color));
    /// <summary>
    /// Recorded like a plain rectangle; the centre and radius are dropped, so a test cannot tell
    /// the two apart.
    /// </summary>
    public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color) => Rects.Add((m, size, color));
    /// <summary>
    /// The shapes with empty bodies leave no trace, so an empty list does not prove that a widget
    /// drew nothing.
    /// </summary>
    public void FillCircle(in Affine2 m, Vector2 center, float radius, Color color) { }
    public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color) { }
    public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color) { }
    public void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color) { }
    public void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment) =>
        Texts.Add((text, position, fontSize, color, alignment));
    /// <summary>
    /// Measures with the bundled font, so widths match those UIFont.Metrics gives in the tests.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => UIFont.Metrics.Measure(text, fontSize);
}
