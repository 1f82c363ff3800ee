namespace Skystep.Engine;

/// <summary>What reading one store file found: nothing, a usable state, or the reason it cannot be used.</summary>
internal readonly record struct StoreFileRead(bool Found, StoreData? Data, bool Unchecked, string Problem);

/// <summary>
/// The store's reading of its files: a file is read and judged, and a damaged one is moved aside, never deleted.
/// (Writes go through <see cref="AtomicFile"/>.)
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
