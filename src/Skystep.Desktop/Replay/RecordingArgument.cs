using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>A recording named on the command line: read and checked, or refused in words on the error output.</summary>
internal static class RecordingArgument
{
    public static bool TryOpen(string path, out RunRecording? recording)
    {
        if (RunRecordingFile.TryRead(path, out recording, out var problem))
        {
            return true;
        }

        Console.Error.WriteLine($"Skystep: the recording {path} cannot be played: {problem}.");
        return false;
    }
}
