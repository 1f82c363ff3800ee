namespace Skystep.Game;

/// <summary>The native bridge's query names and the answers callers compare with, each written once.</summary>
public static class NativeQueries
{
    public const string GetIdfa = "getIDFA";
    public const string SystemLanguage = "systemLanguage";
    public const string SystemVersionBelowIOS9 = "systemVersionBelowIOS9";
    public const string StartRecording = "StartRecording";
    public const string EndRecording = "EndRecording";
    public const string CanPlayRecording = "CanPlayRecording";
    public const string PlayRecording = "PlayRecording";
    public const string CheckHasRecordingFile = "CheckHasRecordingFile";

    /// <summary>The answer to everything when no native side is there.</summary>
    public const string NoNativeSide = "cn";

    public const string Yes = "yes";
    public const string No = "no";
    public const string Ok = "OK";
    public const string Error = "ERROR";

    /// <summary>The native side's messages to the game controller, delivered by method name.</summary>
    public const string RefreshRecordHasFileMessage = "RefreshRecordHasFile";

    public const string RecordFailedMessage = "RecordFailed";
}
