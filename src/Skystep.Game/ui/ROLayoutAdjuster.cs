using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Fits an interface element to screens wider than the layout's once, when it first becomes active: shrinks it
/// and pulls it towards the middle vertically. The window stack also looks for it on menus it shows with animation.
/// </summary>
public sealed class ROLayoutAdjuster : Component
{
    public bool autoAdjust = true;
    public bool adjustSize = true;
    public bool adjustPos = true;

    protected override void Start()
    {
        if (!autoAdjust)
        {
            return;
        }

        if (adjustSize)
        {
            ROHelper.ScaleByScreenRatio(Transform);
        }

        if (adjustPos && RectTransform is { } rect)
        {
            ROHelper.PlaceByScreenRatio(rect);
        }
    }
}
