/*
 * Checks how an iso object turns its grid position into a place on the screen and a drawing depth,
 * and how it compares itself with another. Each test builds a WorldHarness, adds objects and then
 * writes a property, runs a frame, or both; the frame recomputes the place from the grid position.
 * Depth also depends on two things outside the object: the player's target, which sets the
 * reference point, and the camera, since an object beyond the widened view keeps its old depth.
 * Some expected depths come from Isometric.DepthAt, which the depth theory checks against written
 * numbers.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class IsoObjectTests
{
    /// <summary>
    /// The cases follow screen x = 0.93 × (x − y) and screen y = 0.59 × (x + y) + z, so (20, 20, 1)
    /// gives 0 and 0.59 × 40 + 1 = 24.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0.93f, 0.59f)]
    [InlineData(0f, 1f, 0f, -0.93f, 0.59f)]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(20f, 20f, 1f, 0f, 24.6f)]
    public void Writing_the_position_places_the_object_by_the_iso_projection(float x, float y, float z, float screenX, float screenY)
    {
        using var world = new WorldHarness();
        var iso = world.AddIso(Vector3.Zero);

        // No frame is run after this write, so the setter itself must move the transform.
        iso.Position = new Vector3(x, y, z);

        var placed = iso.Transform.Position;
        Assert.Equal(screenX, placed.X, 4);
        Assert.Equal(screenY, placed.Y, 4);
        Assert.Equal(0f, placed.Z);
        Assert.Equal(new Vector2(screenX, screenY), Isometric.isoProjection(new Vector3(x, y, z)), new ToleranceComparer(1e-4f));
    }

    /// <summary>
    /// The numbers fit depth = 1 − s + 1000 × height, with s = dx² + dy² counted from the reference
    /// point (5 − 30, 5 − 20) = (−25, −15). For (6, 5, 0) that is 1 − (31² + 20²) = −1360. A
    /// negative dx turns s negative, which gives 1 + 401 = 402. The monster case adds 1000 to
    /// −1360, although its z of 0.7 would truncate to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, false, -1299)] // dx = 30, dy = 20
    [InlineData(6f, 5f, 0f, false, -1360)]
    [InlineData(5f, 6f, 0f, false, -1340)]
    [InlineData(5f, 5f, 1f, false, -299)] // the character on its target
    [InlineData(6f, 5f, 0.7f, true, -360)] // a monster counts as height 1
    [InlineData(-26f, 5f, 0f, false, 402)] // dx = −1, dy = 20: s = −401, lifted over everything
    [InlineData(-0.5f, 5f, 0f, false, -1024)] // −0.5 truncates to 0: dx = 25
    [InlineData(0f, 5f, 0f, false, -1024)]
    [InlineData(5f, 5f, 2.9f, false, 701)] // height truncates too
    public void Depth_falls_with_the_squared_distance_from_behind_the_players_target(float x, float y, float z, bool monster, int depth)
    {
        // The camera looks at the object, so it is inside the view whatever its place.
        var seen = Isometric.isoProjection(new Vector3(x, y, z));
        using var world = new WorldHarness(cameraAt: new Vector3(seen, -10f), playerAt: new Vector3(5f, 5f, 1f));
        var iso = world.AddIso(new Vector3(x, y, z));
        if (monster)
        {
            iso.SceneObject.AddComponent<FixtureMonster>();
        }

        // AddIso has already placed the object here, but before the monster component was added;
        // writing the same position again makes the depth take account of it.
        iso.Position = new Vector3(x, y, z);

        Assert.Equal(depth, iso.Depth);
        Assert.Equal(depth, Isometric.DepthAt(new Vector3(x, y, z), new Vector3(5f, 5f, 1f), monster));
    }

    [Fact]
    public void A_standing_object_follows_the_players_target_and_takes_back_what_others_overwrote()
    {
        var grid = new Vector3(6f, 5f, 0f);
        using var world = new WorldHarness(cameraAt: new Vector3(Isometric.isoProjection(grid), -10f), playerAt: new Vector3(5f, 5f, 1f));
        var iso = world.AddIso(grid);
        var sprite = iso.SceneObject.GetComponent<SpriteRenderer>()!;
        world.Runner.RunFrames(1);
        Assert.Equal(Isometric.DepthAt(grid, new Vector3(5f, 5f, 1f), false), sprite.SortingOrder);

        // Only the reference point moves. With the target at x = 7, dx is 6 + 23 = 29 and the
        // depth goes from −1360 to 1 − (841 + 400) = −1240.
        world.PutPlayerAt(new Vector3(7f, 5f, 1f));
        world.Runner.RunFrames(1);
        Assert.Equal(Isometric.DepthAt(grid, new Vector3(7f, 5f, 1f), false), sprite.SortingOrder);

        var placed = iso.Transform.Position;
        // Both values are overwritten from outside while the grid position stays, so the next
        // frame can restore them from it.
        iso.Transform.Position = placed + new Vector3(3f, 3f, 0f);
        sprite.SortingOrder = 999;
        world.Runner.RunFrames(1);
        Assert.Equal(placed, iso.Transform.Position);
        Assert.Equal(Isometric.DepthAt(grid, new Vector3(7f, 5f, 1f), false), sprite.SortingOrder);
    }

    /// <summary>
    /// Truncating the target first would give 4 − 30 = −26 and dx = 31, and so −1360 instead of
    /// −1299.
    /// </summary>
    [Fact]
    public void The_reference_point_truncates_after_the_offset_so_a_half_target_rounds_toward_zero()
    {
        // T.x − 30 = −25.5 truncates to −25, as for a whole target of 5.
        Assert.Equal(Isometric.DepthAt(new Vector3(5f, 5f, 0f), new Vector3(5f, 5f, 1f), false),
            Isometric.DepthAt(new Vector3(5f, 5f, 0f), new Vector3(4.5f, 5f, 1f), false));
    }

    [Fact]
    public void An_object_outside_the_widened_view_is_moved_but_keeps_its_depth()
    {
        using var world = new WorldHarness(playerAt: new Vector3(5f, 5f, 1f));
        var far = world.AddIso(new Vector3(5f, 5f, 0f));
        // The depth at (40, 40) would be 1 − (65² + 55²) = −7249, so finding −1299 again after the
        // move shows that it was not recalculated.
        Assert.Equal(-1299, far.Depth);

        // (40, 40) projects to y = 47.2, far above a view that reaches y = 5 + 10.
        far.Position = new Vector3(40f, 40f, 0f);

        Assert.Equal(-1299, far.Depth);
        Assert.Equal(47.2f, far.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_widened_view_reaches_ten_units_beyond_the_camera()
    {
        // Both objects below have equal x and y and project to screen x = 0, which leaves the
        // height alone to decide.
        using var world = new WorldHarness(playerAt: new Vector3(5f, 5f, 1f));
        // The view's top is at y = 5; (12, 12, 0) sits at y = 14.16, inside the 10-unit margin.
        var near = world.AddIso(new Vector3(12f, 12f, 0f));
        var beyond = world.AddIso(new Vector3(13f, 13f, 0f));
        // 7 serves as a mark: a recalculated depth replaces it, here with 1 − (37² + 27²) = −2097
        // for the near object.
        near.Depth = 7;
        beyond.Depth = 7;

        world.Runner.RunFrames(1);

        Assert.Equal(Isometric.DepthAt(near.Position, new Vector3(5f, 5f, 1f), false), near.Depth);
        Assert.Equal(7, beyond.Depth); // y = 15.34 lies past 15
    }

    [Fact]
    public void Without_auto_depth_the_object_is_still_moved_every_frame_and_keeps_the_written_depth()
    {
        using var world = new WorldHarness(playerAt: new Vector3(5f, 5f, 1f));
        var iso = world.AddIso(new Vector3(5f, 5f, 0f));
        // With auto depth on, the frame would put −1360 in place of the 42 for the new cell.
        iso.autoDepth = false;
        iso.Depth = 42;
        iso.position = new Vector3(6f, 5f, 0f);

        world.Runner.RunFrames(1);

        Assert.Equal(42, iso.Depth);
        Assert.Equal(0.93f, iso.Transform.Position.X, 4);
    }

    [Fact]
    public void Writing_size_or_bounds_moves_the_object_only_at_the_next_frame()
    {
        using var world = new WorldHarness();
        var iso = world.AddIso(Vector3.Zero);

        // Size is the full edge and Extents half of it, so 2 gives 1. Bounds are built from a
        // centre and half-sizes, so 0.5 reads back as a size of 1 and the centre becomes the
        // Position.
        iso.Size = new Vector3(2f, 2f, 2f);
        Assert.Equal(new Vector3(1f, 1f, 1f), iso.Bounds.Extents);
        iso.Bounds = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        Assert.Equal(new Vector3(1f, 0f, 0f), iso.Position);
        Assert.Equal(Vector3.One, iso.Size);
        // Unlike a write to Position, neither write has reached the transform yet.
        Assert.Equal(Vector3.Zero, iso.Transform.Position);

        world.Runner.RunFrames(1);

        Assert.Equal(0.93f, iso.Transform.Position.X, 4);
    }

    /// <summary>
    /// The other lies behind when its max x and max y are above this box's min and its min z is
    /// below this box's max z, all strictly. In the last case max x is −0.9 + 0.5 = −0.4 &gt; −0.5
    /// and min z is −1.5 &lt; 0.5, so the result is 1.
    /// </summary>
    [Theory]
    // other's box min/max against this unit box at the origin (min −0.5, max 0.5 on every axis)
    [InlineData(0f, 0f, 0f, 1)] // the same box: overlaps, so it lies behind
    [InlineData(-1f, 0f, 0f, -1)] // touching edge in x: max x = −0.5 is not > −0.5
    [InlineData(0f, -1f, 0f, -1)] // touching edge in y
    [InlineData(0f, 0f, 1f, -1)] // min z = 0.5 is not below max z = 0.5
    [InlineData(-0.9f, -0.9f, -1f, 1)]
    public void CompareTo_tells_whether_the_other_lies_behind(float x, float y, float z, int expected)
    {
        using var world = new WorldHarness();
        var self = world.AddIso(Vector3.Zero);
        var other = world.AddIso(new Vector3(x, y, z));

        Assert.Equal(expected, self.CompareTo(other));
        // An object compared with itself gives 0, while another object with the same box gives 1,
        // so identity counts here and not equal bounds.
        Assert.Equal(0, self.CompareTo(self));
    }

    /// <summary>
    /// Takes two points as equal when they are close enough. Items that are equal must share a
    /// hash, and nearness offers no other way to ensure that, so the hash is the same for all
    /// points.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
