using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Catalog;

/// <summary>
/// Paints pictures into PNG files under assets/sprites and remembers what the manifest needs
/// (size, normalised pivot, pixels per unit, nine-slice border).
/// </summary>
public sealed class SpriteCatalog
{
    public const int WorldPixelsPerUnit = 200;

    private readonly string _root;
    private readonly List<SpriteRecord> _sprites = [];
    private readonly Dictionary<string, SpriteRecord> _byName = new(StringComparer.Ordinal);

    public SpriteCatalog(string spritesRoot)
    {
        _root = spritesRoot;
    }

    public IReadOnlyList<SpriteRecord> Sprites => _sprites;

    public SpriteRecord this[string name] => _byName[name];

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>A world picture (200 px per unit). The pivot is given in pixels from the top-left corner.</summary>
    public SpriteRecord World(string folder, string name, int w, int h, SKPoint pivotPx, float outline, Action<Painter> paint) =>
        Add(folder, name, w, h, pivotPx, outline, null, null, paint);

    /// <summary>An interface picture: one pixel per unit, so its native size is its pixel size.</summary>
    public SpriteRecord Ui(string folder, string name, int w, int h, float outline, Action<Painter> paint, int[]? border = null) =>
        Add(folder, name, w, h, new SKPoint(w / 2f, h / 2f), outline, 1, border, paint);

    private SpriteRecord Add(string folder, string name, int w, int h, SKPoint pivotPx, float outline, int? ppu, int[]? border, Action<Painter> paint)
    {
        if (_byName.ContainsKey(name)) throw new InvalidOperationException($"Picture '{name}' painted twice.");
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        paint(new Painter(surface.Canvas, outline));
        surface.Canvas.Flush();
        var image = surface.Snapshot();

        string file = $"{folder}/{name}.png";
        string path = Path.Combine(_root, folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(path))
        {
            data.SaveTo(stream);
        }

        var record = new SpriteRecord(name, file, w, h, Round(pivotPx.X / w), Round(1f - pivotPx.Y / h), ppu, border, image);
        _sprites.Add(record);
        _byName[name] = record;
        return record;
    }

    private static float Round(float v) => MathF.Round(v, 4);
}
