using Ricochet.Engine;

namespace Ricochet.Game.Frontend.Shop;

/// <summary>Marks the shop's tutorial pointer in a level's scene; it has no behaviour of its own.</summary>
public sealed class TutorialShop : Component;
