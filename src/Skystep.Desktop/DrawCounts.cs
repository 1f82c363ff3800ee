namespace Skystep.Desktop;

/// <summary>
/// What one frame asked of the GPU: draw calls (runs of quads that share a texture between two flushes of raylib's
/// batch), texture switches, quads, and the pixels they cover (overlaps counted as often as they are drawn).
/// </summary>
internal readonly record struct DrawCounts(int DrawCalls, int TextureSwitches, int Quads, double CoveredPixels);
