using Ricochet.Engine;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>Marks a cannon's body: the solid part, tagged "canon", whose parent holds the <see cref="Canon"/>.</summary>
public sealed class CanonBodyTrigger : Component, IHitByShuriken
{
    public void hitByShuriken()
    {
        if (SceneObject.Tag == GameTags.Canon) Canon.shootThroughBody(SceneObject);
    }
}
