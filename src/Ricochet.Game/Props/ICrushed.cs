namespace Ricochet.Game.Props;

/// <summary>A kind of object that a heavy prop, running into it faster than its threshold, acts on.</summary>
public interface ICrushed
{
    void crushed();
}
