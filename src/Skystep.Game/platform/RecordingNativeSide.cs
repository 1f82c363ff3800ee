using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The desktop's native side: it records runs as exact replays into the data folder's "recordings" folder and
/// plays them back. Once a recording's file is written it tells the game controller "RefreshRecordHasFile"; a
/// failed write, "RecordFailed". The system can always record ("no" to "systemVersionBelowIOS9"); queries it has
/// no answer for get "cn", as on a platform without a native side.
/// </summary>
public sealed class RecordingNativeSide(EngineContext context, RecordingsFolder folder, Func<RunRecording, bool>? play) : INativeSide
{
    private readonly RunRecorder recorder = new(context);

    /// <summary>The file of the last recorded run of this launch, if one was written.</summary>
    public string? LastFile { get; private set; }

    public string Call(string function, string param)
    {
        switch (function)
        {
            case NativeQueries.SystemVersionBelowIOS9:
                return NativeQueries.No;
            case NativeQueries.StartRecording:
                return recorder.Start() ? NativeQueries.Ok : NativeQueries.Error;
            case NativeQueries.EndRecording:
                return End();
            case NativeQueries.CanPlayRecording:
                return ReadLast(out _) ? NativeQueries.Ok : NativeQueries.No;
            case NativeQueries.CheckHasRecordingFile:
                return LastFile is not null && File.Exists(LastFile) ? NativeQueries.Yes : NativeQueries.No;
            case NativeQueries.PlayRecording:
                return ReadLast(out var recording) && play is not null && play(recording!) ? NativeQueries.Ok : NativeQueries.Error;
            default:
                return NativeQueries.NoNativeSide;
        }
    }

    private string End()
    {
        if (recorder.End() is not { } recording)
        {
            return NativeQueries.No;
        }

        try
        {
            LastFile = folder.Save(recording);
            PlatformLog.Info($"recording: the run is kept in {LastFile} ({recording.Frames.Count} frames, {recording.ShownSeconds:0.0} s shown)");
            context.Host.Post(HostMessageTargets.GameControllerName, NativeQueries.RefreshRecordHasFileMessage);
            return NativeQueries.Ok;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"recording: the run cannot be written to {folder.Path} ({exception.Message})");
            context.Host.Post(HostMessageTargets.GameControllerName, NativeQueries.RecordFailedMessage, exception.Message);
            return NativeQueries.Error;
        }
    }

    private bool ReadLast(out RunRecording? recording)
    {
        recording = null;
        if (LastFile is null)
        {
            return false;
        }

        if (RunRecordingFile.TryRead(LastFile, out recording, out var error))
        {
            return true;
        }

        PlatformLog.Warning($"recording: {LastFile} cannot be played: {error}");
        return false;
    }
}
