using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Families;

namespace Skystep.ArtGen.Review;

/// <summary>
/// A test scene built the way the game places things: tiles at their grid projection, a coin
/// and a tap mark at the tile's local offsets, a character at height 1 with its body offset and
/// mirroring, animals at height 0.7 with their body, face and shadow. It checks pivots by eye.
/// </summary>
public sealed class ArtPreview
{
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;
    private const int W = 1090, H = 1500, LineupH = 760;
    private readonly SpriteCatalog _catalog;
    private readonly SKCanvas _canvas;
    private readonly SKPoint _camera;

    private ArtPreview(SpriteCatalog catalog, SKCanvas canvas, SKPoint camera)
    {
        _catalog = catalog;
        _canvas = canvas;
        _camera = camera;
    }

    public static void Write(string path, SpriteCatalog catalog, IReadOnlyList<AnimalLook> animals, IReadOnlyList<CharacterPlacement> characters, IReadOnlyList<Composite> scenery)
    {
        using var surface = SKSurface.Create(new SKImageInfo(W, H + LineupH, SKColorType.Rgba8888, SKAlphaType.Premul));
        var preview = new ArtPreview(catalog, surface.Canvas, Project(21.5f, 21.5f, 1));
        preview.Scene(animals, characters, scenery);
        preview.Lineup(animals);
        PngFile.Save(surface, path);
    }

    private void Scene(IReadOnlyList<AnimalLook> animals, IReadOnlyList<CharacterPlacement> characters, IReadOnlyList<Composite> scenery)
    {
        var bg = _catalog["background_original"];
        _canvas.DrawImage(bg.Image, new SKRect(0, 0, W, H * 1f * bg.Height / bg.Height), new SKSamplingOptions(SKFilterMode.Linear));
        Draw("cloud_2", Project(17, 24, 0) + new SKPoint(0.5f, 1.5f), false);

        (int X, int Y)[] path = [(20, 20), (21, 20), (21, 21), (21, 22), (22, 22), (23, 22), (23, 23), (23, 24), (24, 24), (22, 24)];
        // Farther tiles (larger x + y) first; the nearer ones cover their sides.
        var ordered = path.Select((t, i) => (t, i)).OrderByDescending(e => e.t.X + e.t.Y).ToList();
        Scenery(scenery.First(s => s.Name == "tree_round"), 18, 22);
        Scenery(scenery.First(s => s.Name == "hay"), 25, 23);
        foreach (var (tile, i) in ordered)
        {
            var pos = Project(tile.X, tile.Y, 0);
            Draw(TileArt.Variants.Length > 0 ? _catalog.Sprites.First(s => s.Name == $"road_{TileArt.Variants[i % 4]}_original").Name : "", pos, false);
            if (tile == (21, 22)) Draw("tap_white", pos + new SKPoint(0, 0.34f), false);
            if (tile == (23, 23)) Draw("coin", pos + new SKPoint(0, 0.3f), false);
        }

        Monster(animals, "mr_vorel_pig_01", 23, 22, mirrored: false);
        Monster(animals, "mr_vorel_horse_02", 24, 24, mirrored: true);
        Monster(animals, "mr_vorel_duck", 22, 24, mirrored: false);
        Player(characters[1], 21, 21, mirrored: false);
        Player(characters[0], 22, 22, mirrored: true);
    }

    /// <summary>Every animal look with a face, as the monster template composes them, on a strip under the scene.</summary>
    private void Lineup(IReadOnlyList<AnimalLook> animals)
    {
        using var ground = new SKPaint { Color = new SKColor(0xFFBFE3B0) };
        _canvas.DrawRect(0, H, W, LineupH, ground);
        string[] faces = ["shock", "happy", "chaos", "calm", "hurt"];
        const int perRow = 6;
        for (int i = 0; i < animals.Count; i++)
        {
            var look = animals[i];
            // Cell point = the monster's feet spot (the top-face centre); the monster's point is 0.36 above it.
            float cellX = 90 + i % perRow * 180, cellY = H + 170 + i / perRow * 180;
            var monster = ScreenToWorld(cellX, cellY) + new SKPoint(0, 0.36f);
            var (lx, ly, _, _) = AnimalArt.Offsets[look.Body];
            var body = monster + new SKPoint(lx, ly);
            Draw("monster_shadow", body + new SKPoint(0.1f, -0.3f), false, look.ShadowScale);
            Draw(look.Body, body, false);
            Draw(faces[i % faces.Length], body + new SKPoint(look.FaceOffset[0], look.FaceOffset[1]), false);
        }
    }

    private SKPoint ScreenToWorld(float px, float py) => new((px - W / 2f) / Ppu + _camera.X, (H / 2f - py) / Ppu + _camera.Y);

    /// <summary>Each part at its offset, drawn in its sorting order.</summary>
    private void Scenery(Composite kind, int x, int y)
    {
        var origin = Project(x, y, 0);
        foreach (var part in kind.Parts.OrderBy(p => p.Order))
            Draw(part.Sprite, origin + new SKPoint(part.Offset[0], part.Offset[1]), false);
    }

    private void Player(CharacterPlacement c, int x, int y, bool mirrored)
    {
        var origin = Project(x, y, 1);
        Draw("player_shadow", origin + new SKPoint(0, -0.66f), false);
        float bx = mirrored ? Math.Abs(c.BodyOffset[0]) : c.BodyOffset[0];
        Draw(c.Back, origin + new SKPoint(bx, c.BodyOffset[1]), mirrored);
    }

    private void Monster(IReadOnlyList<AnimalLook> animals, string body, int x, int y, bool mirrored)
    {
        var look = animals.First(a => a.Body == body);
        var (lx, ly, rx, ry) = AnimalArt.Offsets[body];
        var origin = Project(x, y, 0.7f);
        var bodyPos = mirrored ? new SKPoint(rx, ry) : new SKPoint(lx, ly);
        // The monster moves its shadow every frame: body position ± 0.1 across and 0.3 down.
        Draw("monster_shadow", origin + bodyPos + new SKPoint(mirrored ? -0.1f : 0.1f, -0.3f), false, look.ShadowScale);
        Draw(body, origin + bodyPos, mirrored);
        float fx = look.FaceOffset[0] * (mirrored ? -1 : 1);
        Draw("happy", origin + bodyPos + new SKPoint(fx, look.FaceOffset[1]), mirrored);
    }

    private static SKPoint Project(float x, float y, float z) => new((x - y) * 0.93f, z + (x + y) * 0.59f);

    /// <summary>Draws a sprite with its pivot at a world point; mirroring flips it about the pivot.</summary>
    private void Draw(string name, SKPoint world, bool mirrored, float scale = 1)
    {
        var s = _catalog[name];
        float ppu = s.PixelsPerUnit ?? Ppu;
        float px = (world.X - _camera.X) * Ppu + W / 2f, py = H / 2f - (world.Y - _camera.Y) * Ppu;
        float k = Ppu / ppu * scale;
        _canvas.Save();
        _canvas.Translate(px, py);
        _canvas.Scale(mirrored ? -k : k, k);
        _canvas.DrawImage(s.Image, -s.PivotX * s.Width, -(1 - s.PivotY) * s.Height, new SKSamplingOptions(SKFilterMode.Linear));
        _canvas.Restore();
    }
}
