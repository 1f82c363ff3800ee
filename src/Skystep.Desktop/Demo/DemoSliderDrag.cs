using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>Sets its slider from the pointer while a press that began on the bar is held: the demo's draggable slider.</summary>
internal sealed class DemoSliderDrag : Component, IUpdatable
{
    private bool dragging;

    public void Update()
    {
        if (GetComponent<Slider>() is not { } slider || RectTransform is not { } rect || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var point = canvas.ScreenToInterfacePoint(Input.PointerPosition);
        var (min, max) = rect.WorldCorners();
        if (Input.PointerDown)
        {
            dragging = point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
        }

        if (!Input.PointerHeld)
        {
            dragging = false;
        }

        if (dragging && max.X > min.X)
        {
            slider.Value = (point.X - min.X) / (max.X - min.X);
        }
    }
}
