/*
 * Covers punches and shakes, which split their duration into segments that swing a transform away
 * from rest and finally bring it back. Tests set a linear curve and choose durations that give
 * whole frames per segment, so they can read the transform exactly where a swing ends. Punches
 * have fixed expected values; shakes involve random directions, so those tests check distances,
 * angles and bounds instead. ShakeOnce repeats one shake in a fresh world to compare seeds.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.Tweening;

public class VibrationTests
{
    /// <summary>
    /// The product is cut down to a whole number and then raised to at least 2: 3 × 0.9 = 2.7 gives
    /// 2 rather than 3, 4 × 0.3 = 1.2 is lifted to 2, and 10 × 0.6 gives 6.
    /// </summary>
    [Theory]
    [InlineData(3, 0.9f, 2)]
    [InlineData(4, 0.3f, 2)]
    [InlineData(3, 0.1f, 2)]
    [InlineData(5, 0.8f, 4)]
    [InlineData(10, 0.6f, 6)]
    [InlineData(10, 1f, 10)]
    public void A_vibration_has_max_2_vibrato_times_duration_segments(int vibrato, float duration, int segments)
    {
        using var world = new TweenWorld();
        var transform = new SceneObject("label").Transform;
        Assert.Equal(segments, transform.PunchScale(Vector3.One, duration, vibrato).SegmentCount);
        Assert.Equal(segments, transform.ShakeRotation(duration, 30f, vibrato).SegmentCount);
    }

    // The count-down's punch: (1, 1, 0) over 0.3 s, vibrato 4, elasticity 0.5: two segments of 9 frames.
    [Theory]
    [InlineData(3, 4f / 3f)]
    [InlineData(9, 2f)]
    [InlineData(12, 5f / 3f)]
    [InlineData(18, 1f)]
    public void A_two_segment_punch_goes_out_by_its_strength_and_back(int frames, float scale)
    {
        using var world = new TweenWorld();
        var countDown = new SceneObject("countDown").Transform;
        countDown.PunchScale(new Vector3(1f, 1f, 0f), 0.3f, 4, 0.5f).SetEase(Ease.Linear);
        world.Frames(frames);
        // Three of the first 9 frames add 3/9 of the strength, giving 4/3; frame 12 is 3 frames
        // into the way back, giving 2 - 3/9 = 5/3. Z has strength 0 and keeps its scale of 1.
        Assert.Equal(new Vector3(scale, scale, 1f), countDown.LocalScale, new VectorComparer());
    }

    // The shop's purchase punch: (1.2, 1.2, 1) over 0.6 s, vibrato 10, elasticity 1: six segments of 6 frames.
    [Theory]
    [InlineData(6, 2.2f, 2f)]
    [InlineData(12, 0.04f, 0.2f)]
    [InlineData(18, 1.72f, 1.6f)]
    [InlineData(24, 0.52f, 0.6f)]
    [InlineData(30, 1.24f, 1.2f)]
    [InlineData(33, 1.12f, 1.1f)]
    [InlineData(36, 1f, 1f)]
    public void A_punch_swings_back_past_rest_with_shrinking_swings(int frames, float xy, float z)
    {
        using var world = new TweenWorld();
        var entry = new SceneObject("entry").Transform;
        entry.PunchScale(new Vector3(1.2f, 1.2f, 1f), 0.6f, 10, 1f).SetEase(Ease.Linear);
        world.Frames(frames);
        // Swing ends carry 1, 0.8, 0.6, 0.4, 0.2 and 0 of the strength with alternating sign. At
        // frame 12, x is 1 - 1.2 × 0.8 = 0.04 and z is 1 - 0.8 = 0.2. Frame 33 is midway through
        // the last segment, so x is 1 + 0.24 / 2 = 1.12.
        Assert.Equal(new Vector3(xy, xy, z), entry.LocalScale, new VectorComparer());
    }

    [Theory]
    [InlineData(6, 1f)]
    [InlineData(9, 0.5f)]
    [InlineData(12, 0f)]
    [InlineData(18, 1f / 3f)]
    [InlineData(24, 0f)]
    public void A_punch_without_elasticity_springs_back_to_rest_but_never_past_it(int frames, float x)
    {
        using var world = new TweenWorld();
        var entry = new SceneObject("entry").Transform;
        // 10 × 0.4 gives four segments of 6 frames. With elasticity 0 the backward swings stop at
        // rest (frames 12 and 24), while the second outward swing reaches only 1/3 because the
        // strength still fades from segment to segment.
        entry.PunchPosition(Vector3.UnitX, 0.4f, 10, 0f).SetEase(Ease.Linear);
        world.Frames(frames);
        Assert.Equal(x, entry.LocalPosition.X, 1e-4f);
    }

    // The fever label: rotation shake, 0.8 s, strength 30, vibrato 5, randomness 30: four segments of 12 frames.
    [Theory]
    [InlineData(true, new[] { 30f, 20f, 10f })]
    [InlineData(false, new[] { 30f, 30f, 30f })]
    public void A_rotation_shake_rocks_side_to_side_within_its_strength_and_comes_to_rest(bool fadeOut, float[] amplitudes)
    {
        using var world = new TweenWorld();
        var label = new SceneObject("feverLabel").Transform;
        label.ShakeRotation(0.8f, 30f, 5, 30f, fadeOut).SetEase(Ease.Linear);
        var swings = new List<float>();
        // Only the first three of the four segments end in a swing; the last one returns to rest
        // and is run separately below.
        for (var i = 0; i < 3; i++)
        {
            world.Frames(12);
            swings.Add(label.LocalRotationZ);
        }

        for (var i = 0; i < 3; i++)
        {
            // Randomness may turn a swing by up to 30 degrees, which leaves at least cos 30° of
            // its amplitude on the measured axis: for 30 that is a range of about 25.98 to 30.
            Assert.InRange(Math.Abs(swings[i]), amplitudes[i] * MathF.Cos(MathF.PI / 6f) - 1e-3f, amplitudes[i] + 1e-3f);
        }

        Assert.True(swings[0] * swings[1] < 0 && swings[1] * swings[2] < 0, "the swings alternate sides");
        world.Frames(12);
        Assert.Equal(0f, label.LocalRotationZ);
    }

    // A knocked-off animal shakes the camera: 0.1 s, strength 0.5, vibrato 3, randomness 40 (N = 2).
    [Theory]
    [InlineData(0.1f, 3, 0.5f, new[] { 0.5f })]
    [InlineData(0.5f, 10, 0.5f, new[] { 0.5f, 0.375f, 0.25f, 0.125f })]
    public void A_position_shake_lands_each_swing_at_its_fading_distance_roughly_opposite_the_last(
        float duration, int vibrato, float strength, float[] distances)
    {
        using var world = new TweenWorld();
        var camera = new SceneObject("camera").Transform;
        var rest = new Vector3(3f, 4f, -10f);
        camera.LocalPosition = rest;
        camera.ShakePosition(duration, strength, vibrato, 40f).SetEase(Ease.Linear);
        // One more segment than there are distances, because the last returns to rest: 0.5 s is 30
        // frames over 5 segments, so 6 frames each, and 0.1 s is 6 frames over 2, so 3 each.
        var framesPerSegment = (int)Math.Round(duration * 60f / (distances.Length + 1));
        var offsets = new List<Vector3>();
        foreach (var distance in distances)
        {
            world.Frames(framesPerSegment);
            var offset = camera.LocalPosition - rest;
            // The shake moves the camera in the XY plane only, so its depth must stay exactly as
            // it was.
            Assert.Equal(0f, offset.Z);
            Assert.Equal(distance, offset.Length(), 1e-4f);
            offsets.Add(offset);
        }

        for (var i = 1; i < offsets.Count; i++)
        {
            var turn = MathF.Acos(Vector3.Dot(offsets[i - 1], offsets[i]) / (offsets[i - 1].Length() * offsets[i].Length()));
            // A swing points opposite the one before, give or take the randomness of 40 degrees,
            // so the turn is at least 180 - 40 = 140 degrees. With a single distance there is no
            // pair to compare and the loop does not run.
            Assert.InRange(turn * 180f / MathF.PI, 140f - 1e-2f, 180f);
        }

        world.Frames(framesPerSegment);
        Assert.Equal(rest, camera.LocalPosition);
    }

    [Theory]
    [InlineData(7UL, 7UL, true)]
    [InlineData(7UL, 8UL, false)]
    public void Shake_directions_come_from_the_seeded_generator(ulong firstSeed, ulong secondSeed, bool same)
    {
        var first = ShakeOnce(firstSeed);
        var second = ShakeOnce(secondSeed);
        Assert.Equal(same, first == second);
    }

    private static Vector3 ShakeOnce(ulong seed)
    {
        using var world = new TweenWorld(seed);
        var camera = new SceneObject("camera").Transform;
        camera.ShakePosition(0.5f, 1f, 10).SetEase(Ease.Linear);
        // Five segments of 6 frames, so frame 12 is the end of the second swing, where the offset
        // from rest is not zero and depends on the random directions.
        world.Frames(12);
        return camera.LocalPosition;
    }

    private sealed class VectorComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Equality by distance cannot be matched by a hash of the components, so a constant keeps
        /// the rule that equal vectors share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
