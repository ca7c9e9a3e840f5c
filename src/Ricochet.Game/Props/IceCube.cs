using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>An ice cube: broken by whatever passes its trigger child. What happens then belongs to the level props, which fill this in.</summary>
public sealed class IceCube : Component
{
    public void breakTheIce()
    {
    }
}
