using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>A bomb box: a shuriken arms it and it blows on its own later. What happens then belongs to the level props, which fill this in.</summary>
public sealed class BombBox : Component
{
    public void blow()
    {
    }
}
