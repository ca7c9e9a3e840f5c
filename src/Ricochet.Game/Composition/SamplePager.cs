using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition;

/// <summary>Centres the sample's first page at start, so a drag past the threshold turns to the next one.</summary>
internal sealed class SamplePager : Component
{
    protected override void Start()
    {
        var centre = GetComponent<UICenterOnChild>();
        if (centre != null && Transform.ChildCount > 0) centre.CenterOn(Transform.GetChild(0), instant: true);
    }
}
