using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>Marks a cannon's body: the solid part, tagged "canon", whose parent holds the <see cref="Canon"/>.</summary>
public sealed class CanonBodyTrigger : Component;
