/*
 * Checks the orthographic camera's conversions between viewport, world and screen, and which
 * camera counts as the main one. Both tests attach cameras to a headless runner's scene and read
 * the static Camera.Main. The numbers follow from screen shape, orthographic size and camera
 * position together, so changing one of them moves the expected points.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Core;

public sealed class CameraTests
{
    [Fact]
    public void Viewport_points_map_to_the_visible_world_box_and_back()
    {
        using var runner = new HeadlessRunner(new EngineOptions { ScreenWidth = 1000, ScreenHeight = 2000 });
        var scene = runner.Context.Scenes.CreateScene("main");
        var camera = scene.AddRoot(SceneObject.CreateDetached("cam")).AddComponent<Camera>();
        camera.IsMain = true;
        // The size is half the visible height: 10 units tall and, at 1000 by 2000 pixels, 5 wide.
        // Around (3, 4) the box runs from (0.5, -1) to (5.5, 9).
        camera.OrthographicSize = 5;
        camera.Transform.Position = new Vector3(3, 4, -10);

        Assert.Same(camera, Camera.Main);
        // A viewport point's z is its distance in front of the camera, so 0.5 from z -10 gives
        // -9.5.
        Assert.Equal(new Vector3(3, 4, -9.5f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0.5f)));
        Assert.Equal(new Vector3(0.5f, -1, -10), camera.ViewportToWorldPoint(new Vector3(0, 0, 0)));
        Assert.Equal(new Vector3(5.5f, 9, -10), camera.ViewportToWorldPoint(new Vector3(1, 1, 0)));
        Assert.Equal(new Vector3(1, 1, 10), camera.WorldToViewportPoint(new Vector3(5.5f, 9, 0)));
        Assert.Equal(new Vector3(500, 1000, 0), camera.WorldToScreenPoint(new Vector3(3, 4, -10)));
    }

    [Fact]
    public void A_disabled_or_destroyed_camera_is_no_longer_the_main_camera()
    {
        using var runner = new HeadlessRunner();
        var scene = runner.Context.Scenes.CreateScene("main");
        var first = scene.AddRoot(SceneObject.CreateDetached("first")).AddComponent<Camera>();
        var second = scene.AddRoot(SceneObject.CreateDetached("second")).AddComponent<Camera>();
        first.IsMain = second.IsMain = true;

        // With two cameras marked main, the one added first wins until it is disabled.
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        SceneObject.Destroy(second.SceneObject);
        Assert.Null(Camera.Main);
    }
}
