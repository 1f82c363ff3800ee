using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Three button hooks on the interface root, which the host may call by name as well. This game gives them no
/// work: they are there so that a host or a scene that calls them finds them, and nothing happens.
/// </summary>
public sealed class UI : Component
{
    public void AD()
    {
    }

    public void OPEN()
    {
    }

    public void CLOSE()
    {
    }
}
