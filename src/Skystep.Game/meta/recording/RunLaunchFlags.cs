namespace Skystep.Game;

/// <summary>The progress store's per-launch values, the language choices and the gift's state, as a run found them.</summary>
public sealed record RunLaunchFlags(
    bool HasPlayedThisEnter,
    int LastScore,
    bool IsNewBest,
    bool HasRecordFile,
    bool HasRecordFailed,
    string LogicLanguage,
    string? LaunchLanguage,
    string SystemLanguageTag,
    bool GiftAvailable);
