namespace Skystep.Engine;

/// <summary>
/// One opacity for a whole branch of the interface (a menu fading in), multiplied into every graphic under it,
/// and two switches: <see cref="Interactable"/> (buttons under it take clicks) and <see cref="BlocksRaycasts"/>
/// (graphics under it are hit by the pointer at all). Nested groups multiply.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
