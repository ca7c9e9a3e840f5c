using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>A cannon: a shuriken that hits its body makes it fire. What happens then belongs to the level props, which fill this in.</summary>
public sealed class Canon : Component
{
    public void shoot()
    {
    }
}
