using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one size the game's interface is laid out at, a portrait phone screen: the game hands it to the engine (every
/// canvas scales from it) and the window (which keeps its aspect, letterboxed).
/// </summary>
public static class GameLayout
{
    public static readonly Vector2 ReferenceResolution = new(1242f, 2280f);

    /// <summary>Engine options for this game: its reference resolution, and a headless screen of that size.</summary>
    public static EngineOptions Options() => new() { ReferenceResolution = ReferenceResolution };
}
