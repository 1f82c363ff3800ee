using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>An off-screen picture whose whole extent is the game area; it follows the size asked of it.</summary>
internal sealed class OffscreenPicture : IDrawTarget, IDisposable
{
    private bool loaded;

    public RenderTexture2D Target { get; private set; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    public Letterbox Area => new(0, 0, PixelWidth, PixelHeight);

    /// <summary>Makes the picture <paramref name="width"/> × <paramref name="height"/> pixels, if it is not already.</summary>
    public void Fit(int width, int height)
    {
        if (loaded && width == PixelWidth && height == PixelHeight)
        {
            return;
        }

        Dispose();
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        PixelWidth = width;
        PixelHeight = height;
        loaded = true;
    }

    /// <summary>Draws the picture scaled into <paramref name="area"/> of the texture being drawn into (y down).</summary>
    public void DrawInto(Letterbox area)
    {
        var source = new Rectangle(0, 0, PixelWidth, -PixelHeight);
        var destination = new Rectangle(area.X, area.Y, area.Width, area.Height);
        Raylib.DrawTexturePro(Target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadRenderTexture(Target);
            loaded = false;
        }
    }
}
