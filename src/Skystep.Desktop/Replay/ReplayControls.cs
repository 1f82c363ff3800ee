using System.Numerics;
using Raylib_cs;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// The playback's own controls, drawn over the replay in window pixels: a close button in the upper-right corner
/// and a speed button (1×, 2×) in the upper-left, both the game's round buttons, with a caption in the game's font.
/// </summary>
internal sealed class ReplayControls(TextureCache textures, ContentCatalogue content, FontAtlasCache fonts)
{
    /// <summary>A button's width as a share of the game area's width.</summary>
    public const float ButtonShare = 0.12f;

    public static Rectangle CloseButton(Letterbox area)
    {
        var size = area.Width * ButtonShare;
        return new Rectangle(area.X + area.Width - (size * 1.3f), area.Y + (size * 0.3f), size, size * 1.08f);
    }

    public static Rectangle SpeedButton(Letterbox area)
    {
        var size = area.Width * ButtonShare;
        return new Rectangle(area.X + (size * 0.3f), area.Y + (size * 0.3f), size, size * 1.08f);
    }

    public void Draw(Letterbox area, int speed)
    {
        var close = CloseButton(area);
        Picture(ContentNames.ButtonRoundRed, close);
        Picture(ContentNames.IconClose, Inset(close, 0.22f));
        var faster = SpeedButton(area);
        Picture(ContentNames.ButtonRoundBlue, faster);
        Caption(speed + "×", new Vector2(faster.X + (faster.Width / 2f), faster.Y + (faster.Height * 0.46f)), faster.Height * 0.42f);
    }

    private static Rectangle Inset(Rectangle r, float share) =>
        new(r.X + (r.Width * share), r.Y + (r.Height * share * 0.85f), r.Width * (1f - (2f * share)), r.Width * (1f - (2f * share)));

    private void Picture(string name, Rectangle at)
    {
        if (textures.Get(content.Sprite(name).TexturePath) is { } region)
        {
            // The picture's own rectangle, on its atlas page or the whole of its texture.
            var texture = region.Texture;
            var min = region.UvMin * new Vector2(texture.Width, texture.Height);
            var size = (region.UvMax - region.UvMin) * new Vector2(texture.Width, texture.Height);
            Raylib.DrawTexturePro(texture, new Rectangle(min.X, min.Y, size.X, size.Y), at, Vector2.Zero, 0f, Color.White);
        }
    }

    /// <summary>White text centred on <paramref name="centre"/>, <paramref name="height"/> pixels tall, glyph by glyph from the atlas.</summary>
    private void Caption(string text, Vector2 centre, float height)
    {
        var font = fonts.MainFont;
        var k = height / font.BaseSize;
        var glyphs = new List<(GlyphInfo Glyph, Rectangle Source)>();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (font.TryGetGlyph(rune.Value, out var glyph, out var source))
            {
                glyphs.Add((glyph, source));
                width += (glyph.AdvanceX > 0 ? glyph.AdvanceX : source.Width) * k;
            }
        }

        var x = centre.X - (width / 2f);
        var top = centre.Y - (height / 2f);
        foreach (var (glyph, source) in glyphs)
        {
            var destination = new Rectangle(x + (glyph.OffsetX * k), top + (glyph.OffsetY * k), source.Width * k, source.Height * k);
            Raylib.DrawTexturePro(font.Texture, source, destination, Vector2.Zero, 0f, Color.White);
            x += (glyph.AdvanceX > 0 ? glyph.AdvanceX : source.Width) * k;
        }
    }
}
