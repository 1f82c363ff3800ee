using SkiaSharp;
using Skystep.ArtGen.Catalog;
using Skystep.Game;

namespace Skystep.ArtGen.Families;

/// <summary>
/// The playable characters of the game's character table: a large front picture for the shop (interface pixels) and a
/// back picture for play (world units). The back picture's pivot is set from the character's
/// body offset so its feet land on the top-face centre of the tile it stands on.
/// </summary>
public static class CharacterArt
{
    private const int Ppu = SpriteCatalog.WorldPixelsPerUnit;
    private const float FeetBelowPlayer = 0.66f;

    // Design units are ~105 tall with headwear; the back view is ~0.9 units tall in play.
    public const float BackScale = 1.72f;
    private const int BackW = 220, BackH = 260;
    private const float BackFeetX = BackW / 2f, BackFeetY = BackH - 12;

    public const float FrontScale = 2.9f;
    private const int FrontW = 300, FrontH = 380;
    private const float FrontFeetX = FrontW / 2f, FrontFeetY = FrontH - 16;

    public static IReadOnlyList<CharacterPlacement> Paint(SpriteCatalog catalog)
    {
        var placements = new List<CharacterPlacement>();
        foreach (var row in CharacterTable.Game.Rows)
        {
            var look = CharacterRoster.For(row.Key);
            var (bx, by) = (row.BodyOffset.X, row.BodyOffset.Y);
            string front = $"char_front_{look.Key}", back = $"char_back_{look.Key}";
            var frontRecord = catalog.Ui("characters", front, FrontW, FrontH, 3f, p =>
            {
                p.SoftShadow(FrontFeetX + 6, FrontFeetY - 4, 70, 14);
                Draw(p, look, true, FrontFeetX, FrontFeetY, FrontScale);
            });
            EnsureInside(frontRecord);

            // Feet sit (−bx) right of and (0.66 + by) below the pivot.
            var pivot = new SKPoint(BackFeetX + bx * Ppu, BackFeetY - (FeetBelowPlayer + by) * Ppu);
            EnsureInside(catalog.World("characters", back, BackW, BackH, pivot, 3f, p => Draw(p, look, false, BackFeetX, BackFeetY, BackScale)));
            placements.Add(new CharacterPlacement(row.Name, front, back, [bx, by], [-bx, MathF.Round(-(FeetBelowPlayer + by), 3)]));
        }
        catalog.World("characters", "player_shadow", 160, 64, new SKPoint(80, 32), 0, p => p.SoftShadow(80, 32, 62, 20, 0.5f));
        return placements;
    }

    /// <summary>A tall hat or a wide prop must not be cut off by the picture's edge (the ground shadow may reach the bottom).</summary>
    private static void EnsureInside(SpriteRecord s)
    {
        using var bitmap = SKBitmap.FromImage(s.Image);
        for (int x = 0; x < s.Width; x++)
        {
            if (bitmap.GetPixel(x, 0).Alpha > 0)
                throw new InvalidOperationException($"{s.Name} touches the top edge of its picture.");
        }
        for (int y = 0; y < s.Height; y++)
        {
            if (bitmap.GetPixel(0, y).Alpha > 0 || bitmap.GetPixel(s.Width - 1, y).Alpha > 0)
                throw new InvalidOperationException($"{s.Name} touches the left or right edge of its picture.");
        }
    }

    private static void Draw(Toolkit.Painter p, CharacterLook look, bool front, float feetX, float feetY, float scale)
    {
        p.Canvas.Save();
        p.Canvas.Translate(feetX, feetY);
        // The look's height scales the figure about its feet, which stay on the pivot's offset.
        scale *= look.Height;
        p.Canvas.Scale(scale);
        float outline = p.Outline;
        p.Outline = outline / scale;
        ChibiPainter.Paint(p, look, front);
        p.Outline = outline;
        p.Canvas.Restore();
    }
}
