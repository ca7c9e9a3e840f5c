namespace Ricochet.Tools.Levels.Motifs;

/// <summary>
/// One small puzzle a level is built from, laid out inside a column of the field: a hostage behind a box,
/// a bank shot off the ceiling, a bomb-box chain. It places its objects and grants the weapons it needs.
/// </summary>
public abstract class Motif
{
    /// <summary>How the motif reads in the levels report.</summary>
    public abstract string Name { get; }

    /// <summary>The thing the motif shows the player; the stage plan introduces features one at a time.</summary>
    public abstract Feature Feature { get; }

    /// <summary>The narrowest column it fits in, in world units.</summary>
    public virtual float MinWidth => 3f;

    /// <summary>Whether the motif holds a hostage (a level needs one to be decided by its hostages).</summary>
    public virtual bool HasHostage => true;

    public abstract void Place(MotifSpace space);
}
