/*
 * Checks how TGGameCam follows a target, plays clips and works with TGAutoSizeToCamera, in a small
 * scene without the game itself. CameraRig builds the runner, the target and the main camera, and
 * each test then runs frames and reads the camera's position or velocity. Exact expectations come
 * from calling SmoothDamp.Step with the same inputs for one frame, while long glides are compared
 * to two decimals after ten seconds. Disposing the rig disposes its runner.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class TGGameCamTests
{
    [Fact]
    public void The_camera_glides_after_its_target_and_never_moves_in_depth()
    {
        using var rig = new CameraRig(new Vector3(0f, 0f, -10f), new Vector3(3f, 4f, 25f));

        rig.Runner.RunSeconds(10f);

        var position = rig.Camera.Transform.Position;
        Assert.Equal(3f, position.X, 2);
        Assert.Equal(4f, position.Y, 2);
        // Compared exactly, unlike X and Y: the target's depth of 25 must not move the camera at
        // all.
        Assert.Equal(-10f, position.Z);
    }

    [Fact]
    public void The_first_step_starts_from_the_velocity_of_two_not_zero()
    {
        using var rig = new CameraRig(Vector3.Zero, Vector3.Zero);
        rig.Runner.RunFrames(1);

        // Already on its target, the camera is still carried off it a little by the start velocity of (2, 2, 2).
        var v = new Vector3(2f, 2f, 2f);
        // Step updates v by reference, so v afterwards is the velocity the camera should hold.
        // That includes its Z part, although the Z of the position is dropped.
        var expected = SmoothDamp.Step(Vector3.Zero, Vector3.Zero, ref v, 1f, 1f / 60f);
        Assert.NotEqual(0f, expected.X);
        Assert.Equal(new Vector3(expected.X, expected.Y, 0f), rig.Camera.Transform.Position);
        Assert.Equal(v, rig.GameCam.velocity);
    }

    [Fact]
    public void A_disabled_camera_stays_put_and_resumes_with_the_velocity_it_had()
    {
        using var rig = new CameraRig(Vector3.Zero, new Vector3(0f, 20f, 0f));
        // Ten frames build up a velocity, so that the later frame can tell a kept velocity from a
        // reset one.
        rig.Runner.RunFrames(10);
        rig.GameCam.Enabled = false;
        var stopped = rig.Camera.Transform.Position;
        var velocity = rig.GameCam.velocity;

        rig.Runner.RunFrames(30);
        Assert.Equal(stopped, rig.Camera.Transform.Position);
        Assert.Equal(velocity, rig.GameCam.velocity);

        rig.GameCam.Enabled = true;
        rig.Runner.RunFrames(1);
        var v = velocity;
        // The target's Z is the camera's own, so there is no distance to cover in depth.
        var expected = SmoothDamp.Step(stopped, new Vector3(0f, 20f, stopped.Z), ref v, 1f, 1f / 60f);
        Assert.Equal(new Vector3(expected.X, expected.Y, stopped.Z), rig.Camera.Transform.Position);
    }

    [Theory]
    [InlineData(-999f, -3f, -3f)] // the default floor has no effect in play
    [InlineData(2f, -3f, 2f)] // a higher floor stops the camera following below it
    public void The_floor_limits_the_followed_height(float floor, float targetY, float settledY)
    {
        using var rig = new CameraRig(Vector3.Zero, new Vector3(0f, targetY, 0f));
        rig.GameCam.lowestFollowPointY = floor;

        rig.Runner.RunSeconds(10f);

        // The followed height is the greater of floor and target: a floor of 2 over a target at -3
        // settles at 2, while -999 leaves -3.
        Assert.Equal(settledY, rig.Camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void Following_with_offset_keeps_the_scenes_initial_framing()
    {
        using var rig = new CameraRig(new Vector3(1f, 3f, -10f), new Vector3(0f, 0f, 0f), followWithOffset: true);
        // This frame has to run before the target moves, because the offset is taken from the
        // initial placing: (1, 3, -10) less (0, 0, 0). With the target at (5, 5) the camera then
        // settles at (6, 8). Had the target moved first, the offset would have been (-4, -2, -10).
        rig.Runner.RunFrames(1);
        rig.Target.Transform.Position = new Vector3(5f, 5f, 0f);

        rig.Runner.RunSeconds(10f);

        Assert.Equal(new Vector3(1f, 3f, -10f), rig.GameCam.offset);
        Assert.Equal(6f, rig.Camera.Transform.Position.X, 2);
        Assert.Equal(8f, rig.Camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void PlayClip_plays_at_the_camera_at_full_volume()
    {
        using var rig = new CameraRig(new Vector3(1f, 2f, -10f), Vector3.Zero);
        var clip = new AudioClip("jump", "jump.wav", 0.25f);

        var source = rig.GameCam.PlayClip(clip)!;

        Assert.Equal(new Vector3(1f, 2f, -10f), source.Transform.Position);
        Assert.Equal(1f, source.Volume);
        // Without a clip there is nothing to play, and no source comes back.
        Assert.Null(rig.GameCam.PlayClip(null));
    }

    [Fact]
    public void Auto_sizing_covers_the_view_once_and_keeps_the_object_where_it_stood_at_depth_zero()
    {
        using var rig = new CameraRig(new Vector3(0f, 10f, -10f), Vector3.Zero);
        var background = new SceneObject("Background");
        background.Transform.Position = new Vector3(3f, 4f, 7f);
        background.AddComponent<SpriteRenderer>();
        var box = background.AddComponent<LayoutBox>();
        background.AddComponent<TGAutoSizeToCamera>();

        rig.Runner.RunFrames(1);

        // X and Y stay, and only the depth goes from 7 to 0.
        Assert.Equal(new Vector3(3f, 4f, 0f), background.Transform.Position);
        var view = rig.Camera.VisibleSize;
        // The box is centred on the camera and not on the object: X spans half the view to each
        // side of 0, Y runs from 15 down to 5 around the camera's 10, and Z lies 0.5 in front of
        // the camera's -10. Min therefore holds the larger Y.
        Assert.Equal(new Vector3(-view.X / 2f, 15f, -9.5f), box.Min);
        Assert.Equal(new Vector3(view.X / 2f, 5f, -9.5f), box.Max);
        Assert.Equal(view, background.GetComponent<SpriteRenderer>()!.DrawSize);
    }

    private sealed class CameraRig : IDisposable
    {
        public CameraRig(Vector3 cameraAt, Vector3 targetAt, bool followWithOffset = false)
        {
            Runner = new HeadlessRunner(GameLayout.Options());
            Runner.Context.Scenes.CreateScene("test");
            Target = new SceneObject("Target");
            Target.Transform.Position = targetAt;
            // The camera is built detached and joins the scene last, so TGGameCam already has its
            // position, target and offset flag when its first frame runs.
            var cameraObject = SceneObject.CreateDetached("Main Camera");
            cameraObject.Transform.Position = cameraAt;
            Camera = cameraObject.AddComponent<Camera>();
            Camera.IsMain = true;
            GameCam = cameraObject.AddComponent<TGGameCam>();
            GameCam.target = Target;
            GameCam.followWithOffset = followWithOffset;
            Runner.Context.Scenes.ActiveScene!.AddRoot(cameraObject);
        }

        public HeadlessRunner Runner { get; }

        public SceneObject Target { get; }

        public Camera Camera { get; }

        public TGGameCam GameCam { get; }

        public void Dispose() => Runner.Dispose();
    }
}
