using System.Text.Json.Serialization;

namespace Skystep.Desktop;

/// <summary>
/// The window's place between launches (its windowed size and position in screen units, and its mode), and the
/// player's own cross-promotion server, which the game never writes.
/// </summary>
internal sealed record DesktopSettings
{
    public int? Width { get; init; }

    public int? Height { get; init; }

    public int? X { get; init; }

    public int? Y { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The language the player chose in the settings ("Chinese" or "English"); none follows the system.</summary>
    public string? Language { get; init; }

    /// <summary>The cross-promotion server's base address; none: nothing is sent.</summary>
    public string? PromoServer { get; init; }

    public static DesktopSettings Defaults { get; } = new();

    /// <summary>True when a remembered size is usable (each side 100 to 16384).</summary>
    [JsonIgnore]
    public bool HasSize => Width is >= 100 and <= 16384 && Height is >= 100 and <= 16384;

    [JsonIgnore]
    public bool HasPosition => X is > -32768 and < 32768 && Y is > -32768 and < 32768;
}
