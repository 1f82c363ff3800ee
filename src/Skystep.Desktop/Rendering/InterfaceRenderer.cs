using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Draws the engine's interface drawing list: images (whole, sliced, filled, or a plain colour) and texts from
/// the layout's glyph placements, with their outline, clipped where a mask says. Interface units become render-
/// target pixels through each item's root canvas; glyphs are drawn exactly where the headless layout put them.
/// </summary>
internal sealed class InterfaceRenderer(TextureCache textures, FontAtlasCache fonts, QuadDrawer quads)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    private readonly InterfaceDrawList list = new();
    private readonly List<TexturePatch> patches = [];
    private Canvas? mappedCanvas;
    private Matrix3x2 interfaceToTarget;
    private InterfaceRect? scissor;

    /// <summary>Collects this frame's items; call once before drawing either part.</summary>
    public void Build(EngineContext context)
    {
        list.Build(context);
    }

    public void DrawBehindWorld(EngineContext context, Letterbox area) => Draw(context, area, 0, list.BehindWorldCount);

    public void DrawOverWorld(EngineContext context, Letterbox area) => Draw(context, area, list.BehindWorldCount, list.Items.Count);

    /// <summary>Draws only the items from <paramref name="cover"/> (see <see cref="FindCover"/>) on: nothing under it would show.</summary>
    public void DrawFromCover(EngineContext context, Letterbox area, int cover) => Draw(context, area, cover, list.Items.Count);

    /// <summary>
    /// The last item over the world that hides the whole game area (an opaque picture over all of it: the black
    /// cover a scene opens under), or none. The world and every item before it would only be painted over, and
    /// their pictures need not even be decoded yet.
    /// </summary>
    public int? FindCover(Letterbox area)
    {
        mappedCanvas = null;
        for (var i = list.Items.Count - 1; i >= list.BehindWorldCount; i--)
        {
            var item = list.Items[i];
            if (item.Kind != InterfaceDrawKind.Image || item.ImageType != ImageType.Simple || item.Color.A < 1f
                || !item.Clip.IsEverything || item.RotationDegrees != 0f || !item.Quad.IsAxisAligned)
            {
                continue;
            }

            Map(item.Canvas, area);
            var a = Vector2.Transform(item.Quad.Min, interfaceToTarget);
            var b = Vector2.Transform(item.Quad.Max, interfaceToTarget);
            var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            if (min.X <= area.X && min.Y <= area.Y && max.X >= area.X + area.Width && max.Y >= area.Y + area.Height
                && textures.IsOpaque(item.Sprite?.TexturePath ?? TextureCache.SolidWhite))
            {
                return i;
            }
        }

        return null;
    }

    private void Draw(EngineContext context, Letterbox area, int start, int end)
    {
        mappedCanvas = null;
        scissor = null;
        for (var i = start; i < end; i++)
        {
            var item = list.Items[i];
            if (IsInvisible(item))
            {
                continue;
            }

            Map(item.Canvas, area);
            Clip(item.Clip);
            if (item.Kind == InterfaceDrawKind.Image)
            {
                DrawImage(item);
            }
            else if (item.Font is { } font && fonts.For(font, UserInterface.Of(context).Fonts.Folders) is { } atlas)
            {
                DrawText(item, font, atlas);
            }
        }

        Clip(InterfaceRect.Everything);
    }

    /// <summary>Fully transparent items (a dimming layer while hidden, a faded caption) cost fill time and show nothing.</summary>
    private static bool IsInvisible(in InterfaceDrawItem item) =>
        item.Color.A <= 0f && (item.Kind == InterfaceDrawKind.Image || item.OutlineWidth <= 0f || item.OutlineColor.A <= 0f);

    /// <summary>Interface units of a root canvas to target pixels: its centre point at the game area's centre, y down.</summary>
    private void Map(Canvas canvas, Letterbox area)
    {
        if (ReferenceEquals(canvas, mappedCanvas))
        {
            return;
        }

        mappedCanvas = canvas;
        var scale = canvas.ScaleFactor;
        var centre = canvas.ScreenCenterPoint;
        interfaceToTarget = Matrix3x2.CreateTranslation(-centre)
                            * Matrix3x2.CreateScale(scale, -scale)
                            * Matrix3x2.CreateTranslation(area.X + area.Width / 2f, area.Y + area.Height / 2f);
    }

    private void Clip(InterfaceRect clip)
    {
        if (scissor == clip || (clip.IsEverything && scissor is null))
        {
            return;
        }

        if (scissor is not null)
        {
            quads.Flushed();
            Raylib.EndScissorMode();
        }

        scissor = clip.IsEverything ? null : clip;
        if (scissor is { } rect)
        {
            var a = Vector2.Transform(rect.Min, interfaceToTarget);
            var b = Vector2.Transform(rect.Max, interfaceToTarget);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            var x = (int)MathF.Floor(min.X);
            var y = (int)MathF.Floor(min.Y);
            quads.Flushed();
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(max.X) - x), Math.Max(0, (int)MathF.Ceiling(max.Y) - y));
        }
    }

    private void DrawImage(in InterfaceDrawItem item)
    {
        var quad = item.Quad;
        var across = quad.BottomRight - quad.BottomLeft;
        var up = quad.TopLeft - quad.BottomLeft;
        var size = new Vector2(across.Length(), up.Length());
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var path = item.Sprite?.TexturePath ?? TextureCache.SolidWhite;
        if (textures.Get(path) is not { } region)
        {
            return;
        }

        // The quad's own frame: x along its bottom edge, y along its left edge, in interface units.
        var ex = across / size.X;
        var ey = up / size.Y;
        var local = new Matrix3x2(ex.X, ex.Y, ey.X, ey.Y, quad.BottomLeft.X, quad.BottomLeft.Y) * interfaceToTarget;
        if (item.ImageType == ImageType.Sliced && item.Sprite is { HasBorder: true } sprite)
        {
            NineSlice.Cut(sprite, Vector2.Zero, size, item.SliceBorder, patches);
        }
        else
        {
            var uv = item.Uv;
            patches.Clear();
            patches.Add(new TexturePatch(Vector2.Zero, size, new Vector2(uv.X, 1f - uv.Y), new Vector2(uv.Z, 1f - uv.W)));
        }

        foreach (var patch in patches)
        {
            quads.Draw(region, patch, local, item.Color);
        }
    }

    private void DrawText(in InterfaceDrawItem item, TrueTypeFont font, FontAtlas atlas)
    {
        var scale = mappedCanvas!.ScaleFactor;
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
        {
            var width = item.OutlineWidth * scale;
            // The outline shader draws it in one quad a glyph; a driver without the shader gets eight copies moved
            // the outline's width in eight directions of the text's own frame (the shader reads the same points).
            if (fonts.Outlines.TryBegin(quads))
            {
                DrawGlyphs(item, font, atlas, scale, Vector2.Zero, item.OutlineColor, width);
                fonts.Outlines.End(quads);
            }
            else
            {
                foreach (var direction in OutlineDirections)
                {
                    DrawGlyphs(item, font, atlas, scale, direction * width, item.OutlineColor, outlineWidth: 0f);
                }
            }
        }

        DrawGlyphs(item, font, atlas, scale, Vector2.Zero, item.Color, outlineWidth: 0f);
    }

    /// <summary>
    /// Each glyph from raylib's atlas at the layout's pen position. The atlas was rasterised with its line box
    /// (ascender to descender) at <see cref="FontAtlas.BaseSize"/> pixels, so an em of E pixels scales it by
    /// RasterHeightForEm(E) / BaseSize, with the box's top CellTopAboveBaseline(E) above the baseline. With an
    /// <paramref name="outlineWidth"/> (target pixels) each quad is the glyph's outline for the outline shader:
    /// grown by that width on every side, where the eight moved copies reached.
    /// </summary>
    private void DrawGlyphs(in InterfaceDrawItem item, TrueTypeFont font, FontAtlas atlas, float scale, Vector2 offset, Engine.Color color, float outlineWidth)
    {
        var texture = atlas.Texture;
        var region = TextureRegion.Whole(texture);
        var textureSize = new Vector2(texture.Width, texture.Height);
        var padding = atlas.GlyphPadding;
        var rotation = Matrix3x2.CreateRotation(-item.RotationDegrees * (MathF.PI / 180f));
        for (var i = item.GlyphStart; i < item.GlyphStart + item.GlyphCount; i++)
        {
            var glyph = list.Glyphs[i];
            if (glyph.Codepoint == 0 || !atlas.TryGetGlyph(glyph.Codepoint, out var info, out var rect) || rect.Width <= 0f || rect.Height <= 0f)
            {
                continue;
            }

            var em = glyph.Size * scale;
            var k = font.RasterHeightForEm(em) / atlas.BaseSize;
            var top = -font.CellTopAboveBaseline(em);
            var min = new Vector2((info.OffsetX - padding) * k, top + (info.OffsetY - padding) * k) + offset;
            var max = min + new Vector2(rect.Width + 2f * padding, rect.Height + 2f * padding) * k;
            var atlasMin = new Vector2(rect.X - padding, rect.Y - padding);
            var atlasMax = new Vector2(rect.X + rect.Width + padding, rect.Y + rect.Height + padding);
            var placement = rotation * Matrix3x2.CreateTranslation(Vector2.Transform(glyph.Position, interfaceToTarget));
            if (outlineWidth > 0f)
            {
                var reach = outlineWidth / k;
                var grown = new TexturePatch(min - new Vector2(outlineWidth), max + new Vector2(outlineWidth), (atlasMin - new Vector2(reach)) / textureSize, (atlasMax + new Vector2(reach)) / textureSize);
                fonts.Outlines.Draw(quads, region, grown, placement, color, new Vector4(atlasMin, atlasMax.X, atlasMax.Y), reach);
            }
            else
            {
                quads.Draw(region, new TexturePatch(min, max, atlasMin / textureSize, atlasMax / textureSize), placement, color);
            }
        }
    }
}
