namespace Ricochet.Game.Combat;

/// <summary>
/// A kind of object that a shuriken's body acts on when it runs into it (a box breaks, a bomb box goes off, a
/// hostage is freed, a cannon fires); what the shuriken itself does next is the shuriken's own rule, by tag.
/// </summary>
public interface IHitByShuriken
{
    void hitByShuriken();
}
