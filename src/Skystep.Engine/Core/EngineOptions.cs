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
    public int ScreenWidth { get; init; } = 1242;
    public int ScreenHeight { get; init; } = 2280;

    /// <summary>Rethrow failures of game hooks instead of logging them: tests want faults loud, players want the game to go on.</summary>
    public bool RethrowHookExceptions { get; init; } = true;

    public IReadOnlyList<ILogSink>? LogSinks { get; init; }
}
