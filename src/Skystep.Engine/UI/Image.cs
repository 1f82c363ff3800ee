using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A picture in an interface rectangle, or a plain colour when it has no sprite (a dimming layer, a tap area):
/// simple, nine-slice, or filled from one side by <see cref="FillAmount"/>. Sizes are in interface units; a
/// sprite's own size is its pixel size over its pixels per unit (interface pictures use 1).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>For a filled image: the shown share of the picture, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For a simple image: fit the picture inside the rectangle with its own aspect, at the pivot's side.</summary>
    public bool PreserveAspect { get; set; }

    public Vector2 NativeSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>Makes the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null && RectTransform is { } rect)
        {
            rect.SetSize(NativeSize);
        }
    }

    internal override void AddTo(InterfaceDrawList list, in InterfaceEntry entry)
    {
        var rect = RectTransform!;
        var (min, size) = rect.Rect;
        var uv = new Vector4(0f, 0f, 1f, 1f);
        var border = Vector4.Zero;
        var type = Type == ImageType.Sliced && Sprite is not { HasBorder: true } ? ImageType.Simple : Type;
        switch (type)
        {
            case ImageType.Simple when PreserveAspect && Sprite is { Width: > 0, Height: > 0 }:
                (min, size) = FitAspect(min, size, rect.Pivot);
                break;
            case ImageType.Sliced:
                border = SliceBorder(rect, size);
                break;
            case ImageType.Filled:
                if (FillAmount <= 0f)
                {
                    return;
                }

                (min, size, uv) = Fill(min, size);
                break;
        }

        list.Add(new InterfaceDrawItem
        {
            Graphic = this,
            Canvas = entry.RootCanvas,
            Kind = InterfaceDrawKind.Image,
            Quad = InterfaceQuad.FromLocal(rect, min, size),
            Color = Effective(Color, entry.GroupAlpha),
            Clip = entry.Clip,
            RotationDegrees = rect.RotationZ,
            Sprite = Sprite,
            ImageType = type,
            Uv = uv,
            SliceBorder = border,
            FillAmount = type == ImageType.Filled ? FillAmount : 1f,
        });
    }

    private (Vector2 Min, Vector2 Size) FitAspect(Vector2 min, Vector2 size, Vector2 pivot)
    {
        var aspect = (float)Sprite!.Width / Sprite.Height;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) * pivot, fitted);
    }

    /// <summary>Borders keep their own size in the world, shrinking together only when the rectangle is too small for them.</summary>
    private Vector4 SliceBorder(RectTransform rect, Vector2 size)
    {
        var scale = rect.LossyScale;
        var border = Sprite!.Border / Sprite.PixelsPerUnit;
        var fitX = border.X + border.Z > size.X && border.X + border.Z > 0f ? size.X / (border.X + border.Z) : 1f;
        var fitY = border.Y + border.W > size.Y && border.Y + border.W > 0f ? size.Y / (border.Y + border.W) : 1f;
        var sx = MathF.Abs(scale.X) * fitX;
        var sy = MathF.Abs(scale.Y) * fitY;
        return new Vector4(border.X * sx, border.Y * sy, border.Z * sx, border.W * sy);
    }

    private (Vector2 Min, Vector2 Size, Vector4 Uv) Fill(Vector2 min, Vector2 size)
    {
        var shown = size.X * FillAmount;
        return FillOrigin == FillOrigin.Left
            ? (min, new Vector2(shown, size.Y), new Vector4(0f, 0f, FillAmount, 1f))
            : (new Vector2(min.X + size.X - shown, min.Y), new Vector2(shown, size.Y), new Vector4(1f - FillAmount, 0f, 1f, 1f));
    }
}
