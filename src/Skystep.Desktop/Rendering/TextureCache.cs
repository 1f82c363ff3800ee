using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Textures by their path relative to the assets folder, loaded on first use and kept. Each is stored with
/// premultiplied alpha (so filtering never darkens soft edges) and mipmaps with trilinear filtering (so art drawn
/// far below its size stays smooth). A file that cannot be loaded is logged once and then draws nothing.
/// </summary>
internal sealed class TextureCache(string assetsFolder) : IDisposable
{
    /// <summary>A built-in 1 × 1 white picture: plain coloured rectangles draw with it.</summary>
    public const string SolidWhite = "builtin:white";

    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public string AssetsFolder { get; } = assetsFolder;

    public Texture2D? Get(string path)
    {
        if (textures.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var loaded = path == SolidWhite ? MakeSolidWhite() : Load(path);
        textures[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        textures.Clear();
    }

    private Texture2D? Load(string path)
    {
        var fullPath = Path.IsPathRooted(path) ? path : Path.Combine(AssetsFolder, path);
        if (!File.Exists(fullPath))
        {
            PlatformLog.Warning($"The picture {fullPath} does not exist; sprites using it are not drawn.");
            return null;
        }

        var image = Raylib.LoadImage(fullPath);
        if (!Raylib.IsImageValid(image))
        {
            PlatformLog.Warning($"The picture {fullPath} cannot be read; sprites using it are not drawn.");
            return null;
        }

        return Upload(image);
    }

    private static Texture2D MakeSolidWhite() => Upload(Raylib.GenImageColor(1, 1, Raylib_cs.Color.White));

    /// <summary>Premultiplies, uploads with mipmaps and frees the image.</summary>
    internal static Texture2D Upload(Raylib_cs.Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Width > 1 || texture.Height > 1)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }

        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
