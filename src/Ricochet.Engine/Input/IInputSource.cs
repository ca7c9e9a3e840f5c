namespace Ricochet.Engine;

/// <summary>Fills the input state at the start of each frame: the desktop window's mouse and keys, or a test script.</summary>
public interface IInputSource
{
    void Poll(InputState state, long frame);
}
