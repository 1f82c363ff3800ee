namespace Skystep.Engine;

/// <summary>
/// What the device tells the game about itself: whether its start-up splash screen still shows, the picture
/// quality level the game has chosen (the backend may read it), and the system language as a tag such as "zh-TW".
/// The desktop has no splash screen; headless runs choose every value.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary>The level a device starts at: the lighter of the two the game knows.</summary>
    public const int DefaultQualityLevel = 2;

    public bool IsSplashScreenShowing { get; set; }

    /// <summary>Set by the game; changing it applies nothing at once, the backend picks it up when it can.</summary>
    public int QualityLevel { get; set; } = DefaultQualityLevel;

    /// <summary>A language tag ("de", "zh-Hant", "zh_TW.UTF-8" as a locale variable gives it); empty when unknown.</summary>
    public string SystemLanguageTag { get; set; } = string.Empty;
}
