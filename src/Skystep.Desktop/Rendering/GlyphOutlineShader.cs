using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Draws a text's outline in one quad a glyph instead of eight. An outline is the glyph drawn in the outline colour
/// eight times, moved its width in eight directions; this shader reads the atlas at the eight points those copies
/// would show at each pixel and blends them as the copies drawn one over another blend, so the outline comes out as
/// before. A copy only ever showed its own glyph's rectangle of the atlas, so a point outside it counts as empty.
/// Each glyph's rectangle and width (in atlas pixels) go to the shader in arrays, set just before raylib draws the
/// batch; the vertex shader finds its glyph by its quad's place in the batch, which starts afresh with each run.
/// </summary>
internal sealed class GlyphOutlineShader : IDisposable
{
    /// <summary>Glyphs drawn in one batch: the arrays' length.</summary>
    private const int GlyphsPerRun = 64;

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 boxes[64];
        uniform float widths[64];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 fragBox;
        flat out float fragWidth;
        void main()
        {
            int glyph = gl_VertexID / 4;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragBox = boxes[glyph];
            fragWidth = widths[glyph];
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 fragBox;
        flat in float fragWidth;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const vec2 directions[8] = vec2[8](
            vec2(-1.0, 0.0), vec2(1.0, 0.0), vec2(0.0, -1.0), vec2(0.0, 1.0),
            vec2(-0.7071, -0.7071), vec2(0.7071, -0.7071), vec2(-0.7071, 0.7071), vec2(0.7071, 0.7071));
        void main()
        {
            vec2 size = vec2(textureSize(texture0, 0));
            float uncovered = 1.0;
            for (int i = 0; i < 8; i++)
            {
                vec2 at = fragTexCoord - directions[i] * fragWidth / size;
                vec2 pixel = at * size;
                float inside = step(fragBox.x, pixel.x) * step(fragBox.y, pixel.y) * step(pixel.x, fragBox.z) * step(pixel.y, fragBox.w);
                uncovered *= 1.0 - fragColor.a * texture(texture0, at).a * inside;
            }
            float alpha = 1.0 - uncovered;
            finalColor = fragColor.a > 0.0 ? vec4(fragColor.rgb * (alpha / fragColor.a), alpha) : vec4(0.0);
        }
        """;

    private readonly Vector4[] boxes = new Vector4[GlyphsPerRun];
    private readonly float[] widths = new float[GlyphsPerRun];
    private Shader shader;
    private int boxesLocation;
    private int widthsLocation;
    private int count;
    private bool tried;
    private bool usable;

    /// <summary>Switches drawing to the shader; false (nothing changed) when this driver could not build it.</summary>
    public bool TryBegin(QuadDrawer quads)
    {
        if (!tried)
        {
            tried = true;
            Load();
        }

        if (!usable)
        {
            return false;
        }

        // Raylib draws what it has batched before it switches: the batch, and the glyph count, start afresh.
        Raylib.BeginShaderMode(shader);
        quads.Flushed();
        count = 0;
        return true;
    }

    /// <summary>
    /// Draws one glyph's outline: <paramref name="patch"/> covers where its moved copies reached,
    /// <paramref name="box"/> is its rectangle in the atlas (min x, min y, max x, max y, in atlas pixels).
    /// </summary>
    public void Draw(QuadDrawer quads, TextureRegion atlas, in TexturePatch patch, Matrix3x2 placement, Engine.Color color, Vector4 box, float widthInAtlasPixels)
    {
        if (count == GlyphsPerRun)
        {
            DrawBatch(quads);
        }

        boxes[count] = box;
        widths[count] = widthInAtlasPixels;
        count++;
        quads.Draw(atlas, patch, placement, color);
    }

    /// <summary>Draws the last glyphs and switches back to raylib's own shader.</summary>
    public void End(QuadDrawer quads)
    {
        SetGlyphs();
        Raylib.EndShaderMode();
        quads.Flushed();
    }

    public void Dispose()
    {
        if (usable)
        {
            Raylib.UnloadShader(shader);
            usable = false;
        }
    }

    private void Load()
    {
        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        usable = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!usable)
        {
            PlatformLog.Warning("The text outline shader could not be built; outlines are drawn as eight moved copies of each glyph.");
            return;
        }

        boxesLocation = Raylib.GetShaderLocation(shader, "boxes");
        widthsLocation = Raylib.GetShaderLocation(shader, "widths");
    }

    private void DrawBatch(QuadDrawer quads)
    {
        SetGlyphs();
        Rlgl.DrawRenderBatchActive();
        quads.Flushed();
        count = 0;
    }

    private void SetGlyphs()
    {
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, boxesLocation, boxes, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(shader, widthsLocation, widths, ShaderUniformDataType.Float, count);
        }
    }
}
