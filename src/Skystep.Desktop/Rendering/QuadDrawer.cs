using System.Numerics;
using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Draws textured quads through raylib's batch. A quad is a patch of a picture placed by any 2-D affine placement
/// (so rotation, mirroring and parent scales come out right); colours are premultiplied, as the textures are.
/// </summary>
internal static class QuadDrawer
{
    /// <summary>Sets up a frame's drawing: premultiplied blending, and no culling since mirrored quads turn round.</summary>
    public static void BeginFrame()
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void EndFrame() => Raylib.EndBlendMode();

    /// <summary>Draws <paramref name="patch"/> placed by <paramref name="localToTarget"/> (local units to render-target pixels).</summary>
    public static void Draw(Texture2D texture, in TexturePatch patch, Matrix3x2 localToTarget, Engine.Color color)
    {
        var lowerLeft = Vector2.Transform(patch.LocalMin, localToTarget);
        var lowerRight = Vector2.Transform(new Vector2(patch.LocalMax.X, patch.LocalMin.Y), localToTarget);
        var upperRight = Vector2.Transform(patch.LocalMax, localToTarget);
        var upperLeft = Vector2.Transform(new Vector2(patch.LocalMin.X, patch.LocalMax.Y), localToTarget);
        var u0 = patch.UvAtMin.X;
        var v0 = patch.UvAtMin.Y;
        var u1 = patch.UvAtMax.X;
        var v1 = patch.UvAtMax.Y;

        var tint = Premultiply(color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(upperLeft.X, upperLeft.Y);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(lowerLeft.X, lowerLeft.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(lowerRight.X, lowerRight.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(upperRight.X, upperRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static Raylib_cs.Color Premultiply(Engine.Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
