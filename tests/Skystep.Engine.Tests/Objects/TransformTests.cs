/*
 * Checks the values that transforms and interface rectangles derive from their parents, along with
 * child versions and path lookup. A test builds a small tree, changes a local value or the tree
 * itself, and reads the result from an object further down. Many tests read, change and read
 * again, so a value remembered from the first read must not survive the change. The rectangle
 * theory and the stretch test work on detached objects and need no scene.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Objects;

public sealed class TransformTests
{
    private readonly HeadlessRunner runner = new();
    private readonly Scene scene;

    public TransformTests() => scene = runner.Context.Scenes.CreateScene("main");

    [Fact]
    public void World_positions_follow_the_parent_chain_with_scale_and_rotation()
    {
        var parent = scene.AddRoot(SceneObject.CreateDetached("parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotationZ = 90;
        var child = parent.AddChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns 90 degrees to (0, 2, 0), and moves by (10, 0, 0) to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);

        // Setting the world position runs the chain backwards: (10, 4, 0) less the parent's
        // position is (0, 4, 0), turned back it is (4, 0, 0), and halved it is (2, 0, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_told_otherwise()
    {
        var a = scene.AddRoot(SceneObject.CreateDetached("a"));
        a.Transform.Position = new Vector3(5, 5, 0);
        var b = scene.AddRoot(SceneObject.CreateDetached("b"));
        b.Transform.Position = new Vector3(1, 2, 0);

        b.SetParent(a);
        AssertNear(new Vector3(1, 2, 0), b.Transform.Position);

        // Detaching keeps the world position, so the local position is (1, 2, 0) again. The next
        // call keeps that local value instead, giving (5 + 1, 5 + 2).
        b.SetParent(null);
        b.SetParent(a, worldPositionStays: false);
        AssertNear(new Vector3(6, 7, 0), b.Transform.Position);
    }

    [Fact]
    public void Kept_world_values_follow_every_change_up_the_chain()
    {
        var root = scene.AddRoot(SceneObject.CreateDetached("root"));
        var middle = root.AddChild("middle");
        var leaf = middle.AddChild("leaf");
        leaf.Transform.LocalPosition = new Vector3(1, 0, 2);
        AssertNear(new Vector3(1, 0, 2), leaf.Transform.Position);

        root.Transform.LocalPosition = new Vector3(10, 0, 1);
        AssertNear(new Vector3(11, 0, 3), leaf.Transform.Position);
        middle.Transform.LocalScale = new Vector3(2, 2, 3);
        // The leaf's local (1, 0, 2) is scaled to (2, 0, 6) by the middle object, and the root's
        // (10, 0, 1) is added. Depth is scaled and moved like the other axes.
        AssertNear(new Vector3(12, 0, 7), leaf.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 3), leaf.Transform.LossyScale);
        root.Transform.LocalRotationZ = 90;
        // The turn takes (2, 0, 6) to (0, 2, 6) before the root's position is added; z is
        // untouched by a turn about z.
        AssertNear(new Vector3(10, 2, 7), leaf.Transform.Position);
        Assert.Equal(90f, leaf.Transform.RotationZ);

        var other = scene.AddRoot(SceneObject.CreateDetached("other"));
        other.Transform.LocalPosition = new Vector3(-5, 0, 0);
        middle.SetParent(other, worldPositionStays: false);
        // The new parent has no turn or scale, so only -5 is added to the x of (2, 0, 6). Without
        // a parent that same vector is the world position.
        AssertNear(new Vector3(-3, 0, 6), leaf.Transform.Position);
        middle.SetParent(null, worldPositionStays: false);
        AssertNear(new Vector3(2, 0, 6), leaf.Transform.Position);
    }

    [Fact]
    public void Under_an_interface_rectangle_world_values_follow_its_size_and_anchors()
    {
        var canvas = scene.AddRoot(SceneObject.CreateDetached("canvas", isRect: true));
        canvas.RectTransform!.SizeDelta = new Vector2(100, 100);
        var panel = canvas.AddChild("panel", isRect: true);
        panel.RectTransform!.SetAnchors(Vector2.One);
        var mark = panel.AddChild("mark");
        // The canvas has its origin at its centre, so its upper-right corner is half its size
        // away: (50, 50), and (100, 50) once it is 200 wide. The resize two levels up must reach a
        // plain transform below a rectangle.
        AssertNear(new Vector3(50, 50, 0), mark.Transform.Position);

        canvas.RectTransform.SizeDelta = new Vector2(200, 100);
        AssertNear(new Vector3(100, 50, 0), mark.Transform.Position);
    }

    [Fact]
    public void The_children_and_components_versions_change_with_the_children_their_components_and_their_liveness()
    {
        var parent = scene.AddRoot(SceneObject.CreateDetached("parent"));
        var seen = parent.ChildrenVersion;
        // Demands a change since the last call and then moves the baseline on, so each step below
        // has to alter the version by itself.
        void Changed()
        {
            Assert.NotEqual(seen, parent.ChildrenVersion);
            seen = parent.ChildrenVersion;
        }

        var child = parent.AddChild("child");
        Changed();
        var own = child.ComponentsVersion;
        var sprite = child.AddComponent<SpriteRenderer>();
        Changed();
        Assert.NotEqual(own, child.ComponentsVersion);
        own = child.ComponentsVersion;
        // Moving the child, deactivating it or giving it a child of its own leaves both versions
        // alone; code that relies on them must watch those changes some other way.
        child.Transform.LocalPosition = Vector3.One;
        child.SetActive(false);
        child.AddChild("grandchild");
        Assert.Equal(seen, parent.ChildrenVersion);
        Assert.Equal(own, child.ComponentsVersion);
        Component.Destroy(sprite);
        Changed();
        Assert.NotEqual(own, child.ComponentsVersion);
        // The child is already at index 0 as the sole child, and the version is still expected to
        // change.
        child.SetSiblingIndex(0);
        Changed();
        // Destruction counts twice: once at the call, and again when the next frame runs.
        SceneObject.Destroy(child);
        Changed();
        runner.RunFrames(1);
        Changed();
    }

    [Fact]
    public void Paths_find_children_and_skip_destroyed_ones()
    {
        var ui = scene.AddRoot(SceneObject.CreateDetached("UI"));
        var home = ui.AddChild("HomeLayer");
        var logo = home.AddChild("logoscene");

        Assert.Same(logo, scene.Find("UI/HomeLayer/logoscene"));
        Assert.Same(logo, ui.Find("HomeLayer/logoscene"));
        Assert.Null(ui.Find("HomeLayer/missing"));

        // No frame runs before the lookup, so a destroyed object must be skipped from the moment
        // Destroy is called.
        SceneObject.Destroy(logo);
        Assert.Null(scene.Find("UI/HomeLayer/logoscene"));
    }

    /// <summary>
    /// Half of 1242 × 2280 is 621 × 1140, so anchor (0.5, 1) gives (0, 1140). The anchored offset
    /// of -10 is then added to y, making 1130.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, -621f, -1140f)]
    [InlineData(1f, 1f, 621f, 1140f)]
    [InlineData(0.5f, 1f, 0f, 1140f)]
    public void An_anchored_rectangle_sits_at_its_anchor_in_the_parent(float anchorX, float anchorY, float x, float y)
    {
        var root = SceneObject.CreateDetached("canvas", isRect: true);
        root.RectTransform!.SizeDelta = new Vector2(1242, 2280);
        var child = root.AddChild("button", isRect: true);
        child.RectTransform!.SetAnchors(new Vector2(anchorX, anchorY));
        child.RectTransform.AnchoredPosition = new Vector2(0, -10);

        AssertNear(new Vector3(x, y - 10, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_stretched_rectangle_takes_its_parent_size_and_follows_a_resize()
    {
        var root = SceneObject.CreateDetached("canvas", isRect: true);
        root.RectTransform!.SizeDelta = new Vector2(1242, 2280);
        var child = root.AddChild("panel", isRect: true);
        child.RectTransform!.Stretch();
        child.RectTransform.SizeDelta = new Vector2(-100, -200);

        // With stretched anchors SizeDelta is added to the parent's size: 1242 - 100 and 2280 -
        // 200. After the resize it is 1000 - 100 and 2000 - 200.
        Assert.Equal(new Vector2(1142, 2080), child.RectTransform.Size);
        root.RectTransform.SizeDelta = new Vector2(1000, 2000);
        Assert.Equal(new Vector2(900, 1800), child.RectTransform.Size);
    }

    /// <summary>
    /// Compares by distance, because a 90 degree turn in floats does not land exactly on whole
    /// numbers.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
