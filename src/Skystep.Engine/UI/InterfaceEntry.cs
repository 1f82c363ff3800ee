namespace Skystep.Engine;

/// <summary>
/// A graphic as the frame's walk of the interface found it, with what its ancestors decide for it: the root canvas
/// that maps it to the screen, the groups' alpha and switches, the masks' clip, and whether it draws behind the world.
/// </summary>
internal readonly record struct InterfaceEntry(
    Graphic Graphic,
    Canvas RootCanvas,
    float GroupAlpha,
    bool BlocksRaycasts,
    bool GroupInteractable,
    InterfaceRect Clip,
    bool BehindWorld);
