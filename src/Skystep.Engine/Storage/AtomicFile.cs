namespace Skystep.Engine;

/// <summary>
/// Replaces a file whole: the bytes go to a temporary file beside it, are flushed to the device, and the temporary
/// file is renamed over the old one in one step. A write cut short by a crash or a full disk leaves the old file as
/// it was, and a failed write leaves no temporary file behind.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>Puts <paramref name="bytes"/> in place of the file at <paramref name="path"/>, making its folder if need be; throws the file system's error, the old file untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryPathOf(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>As <see cref="Write"/>, with the failure's reason in place of an exception.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, out string problem)
    {
        try
        {
            Write(path, bytes);
            problem = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cut-short temporary file is never read; it is overwritten by the next write.
        }
    }
}
