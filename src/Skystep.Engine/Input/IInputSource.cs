namespace Skystep.Engine;

/// <summary>Feeds a frame's input: the window's devices, or a script of timed inputs.</summary>
public interface IInputSource
{
    void Poll(InputState state, long frame);
}
