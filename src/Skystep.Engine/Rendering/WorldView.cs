namespace Skystep.Engine;

/// <summary>
/// One camera's part of the world's draw list: where it draws, whether its rectangle is cleared to its background
/// first (the first camera's only, so later cameras overlay it) and must be clipped to (a camera on part of the
/// game area), and its range of the list's quads, back to front.
/// </summary>
public readonly record struct WorldView(CameraView View, Color Background, bool Clears, bool Clips, int QuadStart, int QuadCount);
