namespace Skystep.Engine;

/// <summary>What reading one store file found: nothing, a usable state, or the reason it cannot be used.</summary>
internal readonly record struct StoreFileRead(bool Found, StoreData? Data, bool Unchecked, string Problem);

/// <summary>
/// The store's file operations: reading a file and judging it (a damaged one is moved aside, never deleted) and
/// replacing a file whole (temporary file, flush to the device, one rename), so a cut write leaves the old file.
/// </summary>
internal sealed class StoreFiles(string mainPath)
{
    public StoreFileRead Read(string path)
    {
        if (!File.Exists(path))
        {
            return new StoreFileRead(false, null, false, string.Empty);
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new StoreFileRead(true, null, false, $"The progress file {path} cannot be read ({exception.Message}); it is left where it is");
        }

        if (StoreData.TryParse(bytes, out var problem, out var isUnchecked) is { } parsed)
        {
            return new StoreFileRead(true, parsed, isUnchecked, string.Empty);
        }

        var name = path == mainPath ? "progress file" : "backup";
        var aside = MoveAside(path);
        return new StoreFileRead(true, null, false, aside is null
            ? $"The {name} {path} is damaged ({problem}) and could not be moved aside"
            : $"The {name} {path} is damaged ({problem}); it was moved to {aside}");
    }

    /// <summary>Puts <paramref name="bytes"/> in place of the file at <paramref name="path"/>, or leaves the old file untouched.</summary>
    public static bool TryReplace(string path, byte[] bytes, out string problem)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            problem = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Whether the file now holds exactly <paramref name="bytes"/>.</summary>
    public static bool ReadsBack(string path, byte[] bytes)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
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
            // A cut-short temporary file is never read; it is overwritten by the next save.
        }
    }

    private static string? MoveAside(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var target = $"{path}.damaged-{n}";
            if (File.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        return null;
    }
}
