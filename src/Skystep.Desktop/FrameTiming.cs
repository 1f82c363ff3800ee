namespace Skystep.Desktop;

/// <summary>
/// How long one window frame took: <see cref="CpuSeconds"/> from the frame's start until the picture is handed to
/// the window (game step and drawing commands), <see cref="TotalSeconds"/> until it has been shown (with the swap
/// and any wait for the frame-rate cap); what was drawn.
/// </summary>
internal readonly record struct FrameTiming(long Frame, double CpuSeconds, double TotalSeconds, int SpritesDrawn, int InterfaceItemsDrawn);
