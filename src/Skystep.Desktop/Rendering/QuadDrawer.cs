using System.Numerics;
using Raylib_cs;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// Draws textured quads through raylib's batch. A quad is a patch of a picture placed by any 2-D affine placement
/// (so rotation, mirroring and parent scales come out right); colours are premultiplied, as the textures are. Only
/// the part of a quad where its picture shows anything is drawn, and a large opaque one without blending. Counts
/// what each frame draws when asked to, for the benchmark.
/// </summary>
internal sealed class QuadDrawer
{
    /// <summary>
    /// Opaque quads at least this many pixels large draw with blending off: on a software renderer that fills them
    /// faster and lets it drop whatever they cover, which pays for the two batch flushes around them.
    /// </summary>
    private const float UnblendedArea = 65536f;

    private uint lastTexture;
    private bool runOpen;
    private int drawCalls;
    private int textureSwitches;
    private int quads;
    private double coveredPixels;
    private Vector2 targetSize;

    /// <summary>Whether each frame's figures are counted (<see cref="LastFrame"/>); off, the counting costs nothing.</summary>
    public bool Counting { get; set; }

    /// <summary>The last finished frame's figures, while <see cref="Counting"/>.</summary>
    public DrawCounts LastFrame { get; private set; }

    /// <summary>The whole render target of the frame being drawn.</summary>
    public PixelRect Target => new(0, 0, (int)targetSize.X, (int)targetSize.Y);

    /// <summary>Sets up a frame's drawing: premultiplied blending, and no culling since mirrored quads turn round.</summary>
    public void BeginFrame(int targetWidth, int targetHeight)
    {
        targetSize = new Vector2(targetWidth, targetHeight);
        drawCalls = textureSwitches = quads = 0;
        coveredPixels = 0;
        runOpen = false;
        lastTexture = 0;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void EndFrame()
    {
        Raylib.EndBlendMode();
        LastFrame = new DrawCounts(drawCalls, textureSwitches, quads, coveredPixels);
    }

    /// <summary>Raylib is about to draw what it has batched (a scissor change, a plain rectangle): the next quad starts a new draw call.</summary>
    public void Flushed() => runOpen = false;

    /// <summary>
    /// Sets a target-pixel rectangle to a plain colour. A clear, not a blended quad: the driver fills it like a
    /// memory fill, which costs far less than drawing a picture-sized quad on a software renderer.
    /// </summary>
    public void Clear(PixelRect rect, Engine.Color color)
    {
        Flushed();
        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.ClearBackground(Premultiply(color));
        Raylib.EndScissorMode();
    }

    /// <summary>Draws <paramref name="patch"/> placed by <paramref name="localToTarget"/> (local units to render-target pixels).</summary>
    public void Draw(TextureRegion region, in TexturePatch patch, Matrix3x2 localToTarget, Engine.Color color) =>
        Draw(region, TargetQuad.Place(patch, localToTarget, color));

    /// <summary>Draws <paramref name="quad"/>, whose texture coordinates run over the picture, from the picture's <paramref name="region"/>.</summary>
    public void Draw(TextureRegion region, in TargetQuad quad)
    {
        var content = region.Content;
        if (content.IsWhole)
        {
            Submit(region, quad, content.Opaque);
        }
        else if (quad.TryClip(content.Min, content.Max, out var shown))
        {
            Submit(region, shown, opaque: false);
        }
    }

    private void Submit(TextureRegion region, in TargetQuad quad, bool opaque)
    {
        var texture = region.Texture;
        var tint = Premultiply(quad.Color);
        var unblended = opaque && tint.A == byte.MaxValue && quad.Area >= UnblendedArea;
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Flushed();
        }

        if (Counting)
        {
            Count(texture.Id, Visible(quad.Min, quad.Max, quad.Area));
        }

        var uvMin = region.Map(quad.UvAtMin);
        var uvMax = region.Map(quad.UvAtMax);
        var (u0, v0, u1, v1) = (uvMin.X, uvMin.Y, uvMax.X, uvMax.Y);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(quad.UpperLeft.X, quad.UpperLeft.Y);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(quad.LowerLeft.X, quad.LowerLeft.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(quad.LowerRight.X, quad.LowerRight.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(quad.UpperRight.X, quad.UpperRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Flushed();
        }
    }

    public static Raylib_cs.Color Premultiply(Engine.Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>The part of a quad's <paramref name="area"/> inside the picture, judged by its bounding box (quads are nearly always upright).</summary>
    private double Visible(Vector2 min, Vector2 max, double area)
    {
        var box = (double)(max.X - min.X) * (max.Y - min.Y);
        if (box <= 0)
        {
            return 0;
        }

        var inside = Vector2.Max(Vector2.Min(max, targetSize) - Vector2.Max(min, Vector2.Zero), Vector2.Zero);
        return area * (inside.X * (double)inside.Y / box);
    }

    private void Count(uint texture, double pixels)
    {
        quads++;
        coveredPixels += pixels;
        if (texture != lastTexture)
        {
            textureSwitches++;
            lastTexture = texture;
            runOpen = false;
        }

        if (!runOpen)
        {
            drawCalls++;
            runOpen = true;
        }
    }
}
