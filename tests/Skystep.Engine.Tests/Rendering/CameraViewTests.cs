/*
 * Checks the view that CameraView.Of computes from a camera and a pixel area: the rectangle it
 * draws in, and the matrix from world to target pixels. World y runs up while target y runs down,
 * so both tests pin the flip. MakeCamera supplies a main camera of orthographic size 5, which sees
 * 10 units from top to bottom.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class CameraViewTests
{
    [Theory]
    [InlineData(0f, 0f, 190f + 310.5f, 570f)] // the camera's centre lands in the middle of the game area
    [InlineData(0f, 5f, 190f + 310.5f, 0f)] // orthographic size 5: five units up is the top edge
    [InlineData(0f, -5f, 190f + 310.5f, 1140f)]
    [InlineData(1f, 1f, 190f + 310.5f + 114f, 456f)] // one unit is 1140 / 10 pixels either way
    public void World_points_land_where_the_camera_sees_them(float worldX, float worldY, float targetX, float targetY)
    {
        using var runner = new HeadlessRunner();
        var camera = MakeCamera(runner, new Vector3(3f, 7f, -10f));
        var area = new PixelRect(190, 0, 621, 1140); // a 1001 × 1140 window's game area

        var view = CameraView.Of(camera, area);
        // The inputs are offsets from the camera at (3, 7), so a matrix that ignored the camera's
        // position would fail. Offset (1, 1) gives x 500.5 + 114 and y 570 - 114.
        var target = Vector2.Transform(new Vector2(3f + worldX, 7f + worldY), view.WorldToTarget);

        Assert.Equal(targetX, target.X, 3);
        Assert.Equal(targetY, target.Y, 3);
        Assert.Equal((190, 0, 621, 1140), (view.Rect.X, view.Rect.Y, view.Rect.Width, view.Rect.Height));
        Assert.True(view.CoversArea(area));
    }

    [Fact]
    public void A_camera_on_part_of_the_screen_draws_in_that_part_only()
    {
        using var runner = new HeadlessRunner();
        var camera = MakeCamera(runner, Vector3.Zero);
        camera.ViewportRect = new Vector4(0.5f, 0f, 0.5f, 0.5f); // the lower-right quarter
        var area = new PixelRect(0, 0, 600, 1000);

        var view = CameraView.Of(camera, area);

        // The viewport's y counts from the bottom and the pixel rectangle's from the top, so a
        // lower half of 1000 rows starts at row 500. Its centre is (300 + 150, 500 + 250).
        Assert.Equal((300, 500, 300, 500), (view.Rect.X, view.Rect.Y, view.Rect.Width, view.Rect.Height));
        Assert.False(view.CoversArea(area));
        Assert.Equal(new Vector2(450f, 750f), Vector2.Transform(Vector2.Zero, view.WorldToTarget));
    }

    private static Camera MakeCamera(HeadlessRunner runner, Vector3 position)
    {
        runner.Context.Scenes.CreateScene("test");
        var obj = new SceneObject("camera");
        obj.Transform.LocalPosition = position;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.IsMain = true;
        return camera;
    }
}
