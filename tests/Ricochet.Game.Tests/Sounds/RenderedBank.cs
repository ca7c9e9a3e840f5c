using Ricochet.Game.Data.Sounds;

namespace Ricochet.Game.Tests.Sounds;

/// <summary>One fully rendered bank shared by the sound tests, since rendering it is the slow part.</summary>
public sealed class RenderedBank
{
    public RenderedBank()
    {
        Bank = new SoundBank();
        Bank.RenderAll();
    }

    public SoundBank Bank { get; }
}
