using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Composition.Ui;

/// <summary>
/// Keeps a dialog's dimmed backdrop at full size while the dialog itself scales as it pops in, so the dim covers
/// the screen from the first frame instead of growing out of the middle.
/// </summary>
public sealed class ScreenShade : Component
{
    /// <summary>Below this the dialog draws nothing anyway; dividing by it would only blow up.</summary>
    private const float SmallestScale = 0.01f;

    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var scale = parent.LocalScale;
        Transform.LocalScale = new Vector3(1f / Math.Max(scale.X, SmallestScale), 1f / Math.Max(scale.Y, SmallestScale), 1f);
    }
}
