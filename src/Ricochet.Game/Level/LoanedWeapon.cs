using Ricochet.Engine;

namespace Ricochet.Game.Level;

/// <summary>Marks a weapon button that came from the player's stock, so an unthrown one goes back to it.</summary>
public sealed class LoanedWeapon : Component;
