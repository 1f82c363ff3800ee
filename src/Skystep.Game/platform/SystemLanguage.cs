namespace Skystep.Game;

/// <summary>
/// The device's system language, as the game tells languages apart. Chinese comes in three settings: the generic
/// one (a tag with neither script nor region, "zh"), simplified and traditional.
/// </summary>
public enum SystemLanguage
{
    Other,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    German,
    Italian,
    French,
    Portuguese,
    Spanish,
}
