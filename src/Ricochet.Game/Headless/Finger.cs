using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Headless;

/// <summary>
/// Where a player's finger goes to touch an interface object, and when it can: only once the object has come to
/// rest (a dialog popping in moves its buttons) and is what a touch at its centre would reach.
/// </summary>
public static class Finger
{
    /// <summary>Where an interface object's centre is on the screen.</summary>
    public static Vector2 ScreenPoint(SceneObject target)
    {
        var root = target.GetComponentInParent<UIRoot>();
        var element = target.GetComponent<UIElement>();
        var local = element?.LocalCenter ?? Vector2.Zero;
        var world = target.Transform.TransformPoint(local);
        return root != null ? root.VirtualToScreenPoint(world) : Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f)).XY();
    }

    /// <summary>Runs frames until the object is at rest and under a finger at its centre; false when it never was.</summary>
    public static bool WaitUntilTouchable(HeadlessHost host, SceneObject target, int maxFrames = 120)
    {
        var last = new Vector2(float.NaN);
        for (int i = 0; i <= maxFrames; i++)
        {
            var at = ScreenPoint(target);
            if (Vector2.Distance(at, last) < 0.5f && Touches(UIPointer.ObjectAt(at), target)) return true;
            last = at;
            if (i < maxFrames) host.Step();
        }
        return false;
    }

    /// <summary>Presses and releases at a screen point: two frames.</summary>
    public static void Tap(HeadlessHost host, Vector2 screen)
    {
        host.Script.Press(screen);
        host.Step();
        host.Script.Release(screen);
        host.Step();
    }

    /// <summary>Waits until the object can be touched, then taps its centre; false when it never could be.</summary>
    public static bool ClickWhenReady(HeadlessHost host, SceneObject target, int maxFrames = 120)
    {
        if (!WaitUntilTouchable(host, target, maxFrames)) return false;
        Tap(host, ScreenPoint(target));
        return true;
    }

    private static bool Touches(SceneObject? hit, SceneObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.SceneObject == target) return true;
        return false;
    }
}
