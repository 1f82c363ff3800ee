namespace Skystep.Desktop;

/// <summary>What the command line asked for; anything left unset takes the game's or the machine's default.</summary>
internal sealed record LaunchOptions
{
    public ulong? Seed { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>"Chinese" or "English", or none for the game's own rule.</summary>
    public string? Language { get; init; }

    /// <summary>Window size in screen units, overriding the remembered one.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool Fullscreen { get; init; }

    public string? ScriptPath { get; init; }

    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>The program ends after this frame has been drawn.</summary>
    public long? QuitAfterFrame { get; init; }

    /// <summary>The scene to open instead of the game's first one.</summary>
    public string? Scene { get; init; }

    /// <summary>A Unix socket through which an outside program is the host; none: the built-in stand-in.</summary>
    public string? HostSocketPath { get; init; }

    /// <summary>The cross-promotion server's base address, over the settings file's; none: the file's, if any.</summary>
    public string? PromoServer { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Switch recording of runs on (the stored switch, as the settings window's switch does).</summary>
    public bool Record { get; init; }

    /// <summary>A recording to play in the window instead of the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>A recording to turn into a video clip, with no game and no window shown.</summary>
    public ReplayExportOptions? Export { get; init; }
}
