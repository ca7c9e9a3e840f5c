using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>A wooden box: a shuriken breaks it. What happens then belongs to the level props, which fill this in.</summary>
public sealed class WoodenBox : Component
{
    public void breakBox()
    {
    }
}
