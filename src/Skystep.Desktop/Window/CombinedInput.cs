using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>Several input sources feeding one frame, in order: the window's devices, then a script of timed inputs.</summary>
internal sealed class CombinedInput(params IInputSource[] sources) : IInputSource
{
    public void Poll(InputState state, long frame)
    {
        foreach (var source in sources)
        {
            source.Poll(state, frame);
        }
    }
}
