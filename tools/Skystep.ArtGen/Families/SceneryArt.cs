/*
 * Paints the island and its props once per theme and describes how they stack. Paint first has
 * PaintIsland register the shared island, then registers each prop part through ThemeLists.Add,
 * which runs its callback at once for each theme. The returned composites name only the
 * original-theme sprites; the other themes' names sit at the same index in ThemeLists. One run
 * makes eleven Add calls, one for the island and ten for parts, so 33 sprites.
 */
using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// Scenery beside the staircase: small floating islands carrying a tree, bush, rocks, a fence,
/// hay or flowers. Each kind is several sprites with their own sorting orders; the island uses
/// the tiles' pivot rule (0.34 units below its top-face centre), the props stand on that centre.
/// </summary>
public static class SceneryArt
{
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;
    private const float Island = 0.78f;

    /// <summary>
    /// BaseX and BaseY are pixels inside the sprite and serve both as its pivot and as the point
    /// the paint callback draws from. OffsetX and OffsetY are world units from the island's pivot,
    /// with y upwards. Order must stay above the island's 0 for the part to sort over it.
    /// </summary>
    private sealed record Part(string Sprite, int W, int H, float BaseX, float BaseY, float OffsetX, float OffsetY, int Order, Action<Painter, Theme, float, float> Paint);

    public static IReadOnlyList<Composite> Paint(SpriteCatalog catalog, ThemeLists themes)
    {
        string island = PaintIsland(catalog, themes);
        var kinds = new (string Name, Part[] Parts)[]
        {
            ("tree_round", [
                new("tree_round_trunk", 120, 200, 60, 180, 0, FaceY, 1, Props.Trunk),
                new("tree_round_crown", 300, 280, 150, 270, 0, FaceY + 0.62f, 2, Props.RoundCrown)]),
            ("tree_pine", [new("tree_pine", 240, 430, 120, 410, 0.05f, FaceY, 1, Props.Pine)]),
            ("bush", [
                new("bush", 230, 150, 115, 135, -0.12f, FaceY + 0.02f, 1, Props.Bush),
                new("bush_berries", 150, 100, 75, 80, -0.1f, FaceY + 0.2f, 2, Props.Berries)]),
            ("rocks", [new("rocks", 260, 170, 130, 150, 0.05f, FaceY, 1, Props.Rocks)]),
            ("fence", [new("fence", 300, 250, 150, 215, 0, FaceY - 0.05f, 1, Props.Fence)]),
            ("hay", [
                new("hay_bale", 220, 170, 110, 150, -0.1f, FaceY, 1, Props.HayBale),
                new("hay_pitchfork", 130, 230, 65, 210, 0.32f, FaceY + 0.05f, 2, Props.Pitchfork)]),
            ("flowers", [new("flower_patch", 260, 150, 130, 120, 0, FaceY, 1, Props.Flowers)]),
        };

        var result = new List<Composite>();
        foreach (var (kindName, parts) in kinds)
        {
            var composite = new List<CompositePart> { new(island, [0, 0], 0) };
            foreach (var part in parts)
            {
                themes.Add(theme =>
                {
                    string name = $"{part.Sprite}_{theme.Name}";
                    catalog.World("scenery", name, part.W, part.H, new SKPoint(part.BaseX, part.BaseY), 4f, p => part.Paint(p, theme, part.BaseX, part.BaseY));
                    return name;
                });
                // The suffix has to equal Theme.Original.Name, since that is how the sprite was
                // registered above. Rounding trims float noise from sums such as 0.34 + 0.62.
                composite.Add(new CompositePart($"{part.Sprite}_original", [MathF.Round(part.OffsetX, 3), MathF.Round(part.OffsetY, 3)], part.Order));
            }
            result.Add(new Composite(kindName, composite));
        }
        return result;
    }

    /// <summary>Height of the island's top-face centre above its pivot, in units.</summary>
    private const float FaceY = TileArt.FaceCentreAbovePivot;

    private static string PaintIsland(SpriteCatalog catalog, ThemeLists themes)
    {
        // The face shrinks to 78 percent of a tile's while the depth grows by half, to 0.63 units.
        float hw = TileArt.HalfWidth * Island, hh = TileArt.HalfHeight * Island, depth = TileArt.Depth * 1.5f;
        int w = (int)(hw * 2) + 20, h = (int)(hh * 2 + depth) + 50;
        var face = new SKPoint(w / 2f, 10 + hh);
        // Pixel y grows downwards, so a pivot below the face is added, not subtracted.
        var pivot = new SKPoint(face.X, face.Y + FaceY * Ppu);
        string original = "";
        themes.Add(theme =>
        {
            string name = $"island_{theme.Name}";
            // A new generator with the same seed for each theme gives all islands the same ragged
            // outline.
            catalog.World("scenery", name, w, h, pivot, 4f, p => TileBlock.Paint(p, theme, face.X, face.Y, hw, hh, depth, new SeededRandom(9001)));
            if (theme == Theme.Original) original = name;
            return name;
        });
        return original;
    }
}
