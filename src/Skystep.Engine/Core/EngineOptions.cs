using System.Numerics;

namespace Skystep.Engine;

/// <summary>What a context is built from; anything left unset gets its headless form.</summary>
public sealed record EngineOptions
{
    public IAudioDevice? Audio { get; init; }
    public IKeyValueStore? Store { get; init; }
    public IWebClient? Web { get; init; }
    public IInputSource? InputSource { get; init; }
    public ISystemBrowser? Browser { get; init; }
    public ulong Seed { get; init; } = 1;

    /// <summary>
    /// The size the game lays its interface out at: every canvas scales from it, the window keeps its aspect. A
    /// game names its own; without one, a generic portrait screen.
    /// </summary>
    public Vector2 ReferenceResolution { get; init; } = new(1080f, 1920f);

    /// <summary>The headless screen's size; the reference resolution's unless given.</summary>
    public int? ScreenWidth { get; init; }
    public int? ScreenHeight { get; init; }

    /// <summary>Rethrow failures of game hooks instead of logging them: tests want faults loud, players want the game to go on.</summary>
    public bool RethrowHookExceptions { get; init; } = true;

    public IReadOnlyList<ILogSink>? LogSinks { get; init; }
}
