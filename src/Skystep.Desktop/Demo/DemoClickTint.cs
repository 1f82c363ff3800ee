using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>Changes its sprite's colour when the pointer is pressed on it: shows the mouse reaches the world.</summary>
internal sealed class DemoClickTint : Component, IUpdatable
{
    /// <summary>The colours it steps through, starting from the front square's own.</summary>
    public static readonly Color[] Colors =
    [
        DemoScene.FrontColor,
        new(0.2f, 0.8f, 0.7f),
        new(0.95f, 0.5f, 0.85f),
    ];

    private int index;

    public void Update()
    {
        if (!Input.PointerDown || Camera.Main is not { } camera || GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        var bounds = renderer.Bounds;
        if (world.X >= bounds.Min.X && world.X <= bounds.Max.X && world.Y >= bounds.Min.Y && world.Y <= bounds.Max.Y)
        {
            index = (index + 1) % Colors.Length;
            renderer.Color = Colors[index];
        }
    }
}
