using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition;

/// <summary>Counts the sample button's clicks on a label, with a click sound for each.</summary>
public sealed class SampleClickCounter : Component
{
    public UILabel? Label { get; set; }

    public AudioSource? Speaker { get; set; }

    public AudioClip? ClickSound { get; set; }

    public int Clicks { get; private set; }

    public void CountClick()
    {
        Clicks++;
        if (Label != null) Label.Text = $"Clicks: {Clicks}";
        Speaker?.PlayOneShot(ClickSound);
    }
}
