namespace Skystep.Engine;

/// <summary>
/// A bar showing a value from 0 to 1 (the stamina bar). The value drives the fill: a filled image's fill amount
/// when the fill rectangle carries one, else the fill rectangle's right anchor, so the fill spans that share of the bar.
/// </summary>
public sealed class Slider : Component
{
    private float value;
    private RectTransform? fillRect;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            UpdateFill();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateFill();
        }
    }

    /// <summary>The fill rectangle's image, the one the low-stamina warning tints.</summary>
    public Image? FillImage => fillRect?.SceneObject.GetComponent<Image>();

    protected internal override void Awake() => UpdateFill();

    private void UpdateFill()
    {
        if (fillRect is null)
        {
            return;
        }

        if (FillImage is { Type: ImageType.Filled } image)
        {
            image.FillAmount = value;
            return;
        }

        fillRect.AnchorMin = fillRect.AnchorMin with { X = 0f };
        fillRect.AnchorMax = fillRect.AnchorMax with { X = value };
    }
}
