/*
 * Checks how the cloud emitter fills the sky around the camera and clears it again. The tests
 * build their own Sky, a headless scene with a main camera and one emitter, then move time on
 * through its runner and inspect the emitter's children. New clouds go into two bands, one
 * reaching from below the view up into it and one higher, and a band that holds five is passed
 * over. Tests that need an exact cloud position set speedVector to zero first, since clouds
 * otherwise drift on the frames that run.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class TGSmokeEmmiterTests
{
    [Fact]
    public void The_first_spawn_check_comes_at_four_tenths_of_a_second_with_one_cloud_in_each_band()
    {
        using var sky = new Sky();

        // Stops just short of 0.4 seconds; the next run ends at 0.43, so the two counts bracket
        // the moment of the check.
        sky.Runner.RunSeconds(0.38f);
        Assert.Equal(0, sky.Emitter.SceneObject.ChildCount);
        sky.Runner.RunSeconds(0.05f);

        Assert.Equal(2, sky.Emitter.SceneObject.ChildCount);
        var view = ROHelper.ViewPortInCamWorldBounds(null);
        var inside = sky.Emitter.SceneObject.GetChild(0).Transform.Position;
        var above = sky.Emitter.SceneObject.GetChild(1).Transform.Position;
        // Both bands start six units below a view edge. The extra 0.05 leaves room for drift since
        // the spawn: at most 0.5 units a second upward for about 0.03 seconds, or 0.015.
        Assert.InRange(inside.Y, view.Min.Y - 6f, view.Max.Y - 6f + 0.05f);
        Assert.InRange(above.Y, view.Max.Y - 6f, view.Max.Y + 1.3f * view.Extents.Y + 0.05f);
        Assert.InRange(sky.Emitter.timeToGenerateCloud, 0.9f, 2f);
    }

    [Fact]
    public void A_new_cloud_fades_in_over_three_tenths_of_a_second_with_a_speed_and_scale_in_range()
    {
        using var sky = new Sky();
        var view = ROHelper.ViewPortInCamWorldBounds(null);

        // Called directly, with no frame run yet, so the alpha can be compared with exactly zero.
        var cloud = sky.Emitter.CreateCloud(view, insideBounds: true)!;

        var sprite = cloud.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, sprite.Color.A);
        Assert.StartsWith("cloud", sprite.Sprite!.Name);
        Assert.InRange(cloud.GetComponent<TGCloud>()!.speed, 0.3f, 1f);
        Assert.InRange(cloud.Transform.LocalScale.X, 0.6f, 1f);
        Assert.Equal(cloud.Transform.LocalScale.X, cloud.Transform.LocalScale.Y);
        // Half of the 0.3 second fade. The later 0.2 seconds bring the total to 0.35, past its end
        // but still before the first spawn check at 0.4.
        sky.Runner.RunSeconds(0.15f);
        // Halfway, on the tweening library's default curve.
        Assert.Equal(Easing.Evaluate(Easing.DefaultEase, 0.5f), sprite.Color.A, 2);
        sky.Runner.RunSeconds(0.2f);
        Assert.Equal(1f, sprite.Color.A);
    }

    /// <summary>
    /// A zero puts the cloud at the view's centre on that axis, so a row tests one edge only. The
    /// limits are strict: a cloud exactly 3 or 7 units out stays, and one 0.01 further is removed.
    /// </summary>
    [Theory]
    [InlineData(3.01f, 0f, false)]
    [InlineData(3f, 0f, true)]
    [InlineData(0f, -7.01f, false)]
    [InlineData(0f, -7f, true)]
    public void Clouds_past_the_right_edge_by_three_or_below_the_bottom_by_seven_are_removed(float beyondRight, float belowBottom, bool stays)
    {
        using var sky = new Sky();
        // Without this, the cloud placed exactly on a limit would drift during the single frame,
        // and the boundary rows would no longer test the boundary.
        sky.Emitter.speedVector = Vector2.Zero;
        var view = ROHelper.ViewPortInCamWorldBounds(null);
        var x = beyondRight > 0f ? view.Max.X + beyondRight : view.Center.X;
        var y = belowBottom < 0f ? view.Min.Y + belowBottom : view.Center.Y;
        var cloud = sky.AddCloud(new Vector2(x, y));

        sky.Runner.RunFrames(1);

        Assert.Equal(stays, SceneObject.IsAlive(cloud));
    }

    [Theory]
    [InlineData(true, false)] // five clouds above the view's top: only the in-view band is skipped
    [InlineData(false, true)] // five in the view: only the upper band is skipped
    public void A_full_band_gets_no_new_cloud(bool fillHigh, bool expectInside)
    {
        using var sky = new Sky();
        sky.Emitter.speedVector = Vector2.Zero;
        var view = ROHelper.ViewPortInCamWorldBounds(null);
        for (var i = 0; i < 5; i++)
        {
            sky.AddCloud(new Vector2(view.Min.X + i, fillHigh ? view.Max.Y + 1f : view.Center.Y));
        }

        // Long enough for the first check at 0.4 seconds and no second one, so at most one cloud
        // per band can be added to the five. The new one is therefore child 5.
        sky.Runner.RunSeconds(0.45f);

        Assert.Equal(6, sky.Emitter.SceneObject.ChildCount);
        var made = sky.Emitter.SceneObject.GetChild(5).Transform.Position;
        if (expectInside)
        {
            Assert.InRange(made.Y, view.Min.Y - 6f, view.Max.Y - 6f + 0.05f);
        }
        else
        {
            Assert.True(made.Y >= view.Max.Y - 6f);
        }
    }

    [Fact]
    public void In_a_crowded_sky_the_spot_search_still_ends_and_the_cloud_is_placed()
    {
        using var sky = new Sky();
        var view = ROHelper.ViewPortInCamWorldBounds(null);
        // A grid with one-unit steps that reaches past the view on all four sides. No frame runs
        // after it is laid, so nothing is removed or moved before CreateCloud searches for a spot.
        for (var x = view.Min.X - 3f; x <= view.Max.X + 1f; x += 1f)
        {
            for (var y = view.Min.Y - 7f; y <= view.Max.Y + 8f; y += 1f)
            {
                sky.AddCloud(new Vector2(x, y));
            }
        }

        var before = sky.Emitter.SceneObject.ChildCount;
        var cloud = sky.Emitter.CreateCloud(view, insideBounds: false);

        Assert.NotNull(cloud);
        Assert.Equal(before + 1, sky.Emitter.SceneObject.ChildCount);
        Assert.True(sky.Emitter.PosCollided(new Vector2(cloud.Transform.Position.X, cloud.Transform.Position.Y)));
    }

    [Fact]
    public void Clouds_drift_by_the_speed_vector_times_their_own_speed()
    {
        using var sky = new Sky();
        var cloud = sky.AddCloud(new Vector2(0f, 0f));
        // Replaces the random speed so the drift can be computed: x is 0.36 × 0.5 × 0.2 = 0.036
        // and y is 0.5 × 0.5 × 0.2 = 0.05.
        cloud.GetComponent<TGCloud>()!.speed = 0.5f;

        sky.Runner.RunSeconds(0.2f);

        Assert.Equal(0.36f * 0.5f * 0.2f, cloud.Transform.Position.X, 4);
        Assert.Equal(0.5f * 0.5f * 0.2f, cloud.Transform.Position.Y, 4);
    }

    private sealed class Sky : IDisposable
    {
        /// <summary>
        /// The fixed seed keeps the random choices the same from run to run. The emitter object is
        /// created detached so that its prefab and sprites are set before it joins the scene.
        /// </summary>
        public Sky()
        {
            Runner = new HeadlessRunner(GameLayout.Options() with { Seed = 3 });
            Runner.Context.Scenes.CreateScene("test");
            var cameraObject = new SceneObject("Main Camera");
            cameraObject.Transform.Position = new Vector3(0f, 10f, -10f);
            cameraObject.AddComponent<Camera>().IsMain = true;
            var emitterObject = SceneObject.CreateDetached("Clouds");
            Emitter = emitterObject.AddComponent<TGSmokeEmmiter>();
            Emitter.cloudPrefab = WorldTemplates.Cloud();
            Emitter.cloudSprites = [FixtureContent.Sprite("cloud0"), FixtureContent.Sprite("cloud1")];
            Runner.Context.Scenes.ActiveScene!.AddRoot(emitterObject);
        }

        public HeadlessRunner Runner { get; }

        public TGSmokeEmmiter Emitter { get; }

        /// <summary>
        /// Puts a cloud under the emitter without CreateCloud, so there is no search for a spot and
        /// no fade. It still counts as the emitter's child, which is how tests fill a band.
        /// </summary>
        public SceneObject AddCloud(Vector2 at)
        {
            var cloud = Emitter.cloudPrefab!.Instantiate(Emitter.SceneObject);
            cloud.Transform.Position = new Vector3(at, 0f);
            return cloud;
        }

        public void Dispose() => Runner.Dispose();
    }
}
