using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>Marks an ice cube's trigger child, through which shurikens, blasts and spike wheels find the ice.</summary>
public sealed class IceCubeTrigger : Component;
