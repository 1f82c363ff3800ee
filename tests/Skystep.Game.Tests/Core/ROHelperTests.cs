/*
 * Tests the ROHelper functions for screen-ratio layout, near comparison, image alpha, camera view
 * bounds and one-shot sounds. Those that need the engine start a HeadlessRunner, with the screen
 * size or audio device under test put into its options, and create a scene before making objects.
 * The runner is disposed at the end of each such test. Positions that come out of float arithmetic
 * are compared with a tolerance, through Near or a number of decimals.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class ROHelperTests
{
    /// <summary>
    /// The factor is 0.56 divided by width / height on wider screens, and 1 otherwise: 1080 / 1920
    /// is 0.5625, and 0.56 / 0.5625 gives 0.99556.
    /// </summary>
    [Theory]
    [InlineData(560, 1000, 1f)] // exactly 0.56: already fits
    [InlineData(1080, 1920, 0.99556f)] // 9 : 16 is wider than 0.56
    [InlineData(1000, 1000, 0.56f)]
    [InlineData(1242, 2280, 1f)] // the design size, 0.5447
    public void Wide_screens_shrink_placements_and_pull_anchored_heights_in(int width, int height, float factor)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = width, ScreenHeight = height });
        runner.Context.Scenes.CreateScene("test");
        var panel = new SceneObject("Panel", isRect: true);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        panel.RectTransform!.AnchoredPosition = new Vector2(10f, 100f);

        ROHelper.ScaleByScreenRatio(panel.Transform);
        ROHelper.PlaceByScreenRatio(panel.RectTransform);

        Assert.Equal(2f * factor, panel.Transform.LocalScale.X, 4);
        Assert.Equal(2f * factor, panel.Transform.LocalScale.Z, 4);
        // Only the height moves; the x of 10 must come through unchanged.
        Assert.Equal(new Vector2(10f, 100f * factor), panel.RectTransform.AnchoredPosition, new Near(1e-3f));
    }

    /// <summary>
    /// 1, 1.5 and 0.5 are exact in binary, so the first row truly sits on the limit. The third row
    /// has the target below the current value, so the sign of the difference must not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 0.5f, false)]
    [InlineData(1f, 1.4f, 0.5f, true)]
    [InlineData(1f, 0.6f, 0.5f, true)]
    public void FloatsNearValue_is_strictly_less_than_the_distance(float current, float target, float dis, bool near)
    {
        Assert.Equal(near, ROHelper.FloatsNearValue(current, target, dis));
    }

    [Fact]
    public void SetGraphicAlpha_keeps_the_colour_and_changes_only_the_alpha()
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        runner.Context.Scenes.CreateScene("test");
        var image = new SceneObject("Dim", isRect: true).AddComponent<Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 1f);

        ROHelper.SetGraphicAlpha(image, 0.35f);

        // Compares the whole colour, so a change to red, green or blue would fail as well.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.35f), image.Color);
    }

    [Fact]
    public void The_visible_world_box_is_centred_on_the_camera_and_as_large_as_its_view()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = 1242, ScreenHeight = 2280 });
        runner.Context.Scenes.CreateScene("test");
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(1f, 2f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Some calls below pass null as the camera and expect the view of this one.
        camera.IsMain = true;
        camera.OrthographicSize = 5f;

        var box = ROHelper.ViewPortInCamWorldBounds(null);

        // The depth is half a unit in front of the camera, -10 + 0.5.
        Assert.Equal(new Vector3(1f, 2f, -9.5f), box.Center);
        // The orthographic size is half the view's height, so the view is 10 high and 10 * 1242 /
        // 2280, about 5.447, wide.
        Assert.Equal(10f * 1242f / 2280f, box.Size.X, 4);
        Assert.Equal(10f, box.Size.Y, 4);
        Assert.Equal(0f, box.Size.Z);
        Assert.Equal(-3f, box.Min.Y, 4);
        // Viewport coordinates run from 0 to 1, so (0.5, 1) is the middle of the top edge: 2 + 5 =
        // 7.
        Assert.Equal(new Vector3(1f, 7f, -9.5f), ROHelper.ViewPortToWorldPosInCam(0.5f, 1f, camera));
        Assert.Equal(ROHelper.ViewPortToWorldPosInCam(new Vector2(0.25f, 0.75f), null), ROHelper.ViewPortToWorldPosInCam(0.25f, 0.75f, camera));
    }

    [Fact]
    public void Two_sounds_started_together_each_play_to_their_end_on_their_own_object()
    {
        var device = new HeadlessAudioDevice();
        using var runner = new HeadlessRunner(GameLayout.Options() with { Audio = device });
        var scene = runner.Context.Scenes.CreateScene("test");
        var clip = new AudioClip("coin", "coin.wav", 0.5f);

        // Same clip and same place on purpose: the second call must neither reuse nor cut off the
        // first sound.
        var first = ROHelper.PlayClipAtPoint(clip, new Vector3(1f, 2f, 0f), 0.8f);
        var second = ROHelper.PlayClipAtPoint(clip, new Vector3(1f, 2f, 0f), 1f);

        Assert.NotSame(first.SceneObject, second.SceneObject);
        Assert.Equal(["TempAudio", "TempAudio"], scene.RootObjects.Select(o => o.Name));
        Assert.Equal(new Vector3(1f, 2f, 0f), first.Transform.Position);
        Assert.Equal([("coin", 0.8f), ("coin", 1f)], device.Played);
        // The clip lasts 0.5 seconds. At 0.4 both still play; at 0.6 both have ended and their
        // objects have removed themselves, so callers need not clean up.
        runner.RunSeconds(0.4f);
        Assert.True(first.IsPlaying && second.IsPlaying);
        runner.RunSeconds(0.2f);
        Assert.False(SceneObject.IsAlive(first.SceneObject) || SceneObject.IsAlive(second.SceneObject));
        Assert.Empty(scene.RootObjects);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Inclusive: a distance equal to the tolerance still counts as equal.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
