using Ricochet.Engine.UI;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Scenes;

/// <summary>Counts the sample button's clicks on a label.</summary>
public sealed class SampleClickCounter : Component
{
    public UILabel? Label { get; set; }

    public int Clicks { get; private set; }

    public void CountClick()
    {
        Clicks++;
        if (Label != null) Label.Text = $"Clicks: {Clicks}";
    }
}
