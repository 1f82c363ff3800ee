using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The "recordings" folder in the data folder: one file a recorded run, named by a growing number
/// ("run-000042.skyreplay"), of which the newest <see cref="Keep"/> are kept.
/// </summary>
public sealed class RecordingsFolder(string dataFolder)
{
    public const string FolderName = "recordings";
    public const int Keep = 20;

    private const string Prefix = "run-";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    /// <summary>The recordings there, oldest first.</summary>
    public IReadOnlyList<string> Files()
    {
        if (!Directory.Exists(Path))
        {
            return [];
        }

        return Directory.EnumerateFiles(Path, Prefix + "*" + RunRecordingFile.Extension)
            .Select(file => (File: file, Number: NumberOf(file)))
            .Where(entry => entry.Number >= 0)
            .OrderBy(entry => entry.Number)
            .Select(entry => entry.File)
            .ToList();
    }

    /// <summary>Writes the recording as the newest file, then lets the oldest beyond the kept number go.</summary>
    public string Save(RunRecording recording)
    {
        Directory.CreateDirectory(Path);
        var files = Files();
        var number = files.Count == 0 ? 1 : NumberOf(files[^1]) + 1;
        var path = System.IO.Path.Combine(Path, Prefix + number.ToString("D6", CultureInfo.InvariantCulture) + RunRecordingFile.Extension);
        RunRecordingFile.Write(path, recording);
        foreach (var old in files.Append(path).SkipLast(Keep))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The new recording is safe; an old one that will not go is tried again next time.
                PlatformLog.Warning($"recording: {old} cannot be removed ({exception.Message})");
            }
        }

        return path;
    }

    private static long NumberOf(string file)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        return name.StartsWith(Prefix, StringComparison.Ordinal)
            && long.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : -1;
    }
}
