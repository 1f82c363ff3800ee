/*
 * Checks which sprites SpriteDrawOrder.Collect returns for a context, and in what order. Sorting
 * layer decides first, then the order within the layer, then the place in the scene tree. The Add
 * helper puts sprites into a scene as roots, and the tests read the result by name. Some tests
 * reuse one SpriteDrawOrder across changes, so whatever it keeps between calls must not go stale.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Rendering;

public sealed class SpriteDrawOrderTests : IDisposable
{
    private static readonly Sprite Picture = new("p", "p.png", 10, 10, new Vector2(0.5f, 0.5f), 10f);

    private readonly HeadlessRunner runner = new();

    /// <summary>
    /// The argument order is the drawing order, back to front; the tests depend on Default lying
    /// between the other two.
    /// </summary>
    public SpriteDrawOrderTests() => runner.Context.SortingLayers.Configure("Background", SortingLayers.Default, "Front");

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_scene_order()
    {
        var scene = runner.Context.Scenes.CreateScene("test");
        Add(scene, "front-layer", "Front", -100);
        Add(scene, "default-5", SortingLayers.Default, 5);
        Add(scene, "background-50", "Background", 50);
        Add(scene, "default-1-first", SortingLayers.Default, 1);
        Add(scene, "unknown-layer-1", "NoSuchLayer", 1); // an unknown layer ranks as Default
        Add(scene, "default-1-last", SortingLayers.Default, 1);

        var order = new SpriteDrawOrder().Collect(runner.Context);

        // "front-layer" comes last despite its order of -100, and "background-50" first despite
        // 50, because the layer outranks the order. The three sprites at 1 tie and keep the order
        // they were added in.
        Assert.Equal(
            ["background-50", "default-1-first", "unknown-layer-1", "default-1-last", "default-5", "front-layer"],
            order.Select(r => r.Name));
    }

    [Fact]
    public void Children_follow_their_parents_in_scene_order_and_hidden_sprites_drop_out()
    {
        var scene = runner.Context.Scenes.CreateScene("test");
        var parent = Add(scene, "parent", SortingLayers.Default, 0);
        // The tree is walked parent first, so the child is drawn after its parent and before the
        // next root.
        var child = new SceneObject("child", parent.SceneObject);
        child.AddComponent<SpriteRenderer>().Sprite = Picture;
        Add(scene, "sibling", SortingLayers.Default, 0);
        // From here each sprite misses one condition for being drawn: enabled, active, not fully
        // transparent, having a picture, not destroyed.
        Add(scene, "disabled", SortingLayers.Default, 0).Enabled = false;
        Add(scene, "inactive", SortingLayers.Default, 0).SceneObject.SetActive(false);
        Add(scene, "transparent", SortingLayers.Default, 0).Color = Color.White.WithAlpha(0f);
        Add(scene, "no-picture", SortingLayers.Default, 0).Sprite = null;
        var destroyed = Add(scene, "destroyed", SortingLayers.Default, 0);
        SceneObject.Destroy(destroyed.SceneObject);

        var order = new SpriteDrawOrder().Collect(runner.Context);

        Assert.Equal(["parent", "child", "sibling"], order.Select(r => r.Name));
    }

    [Fact]
    public void The_order_follows_changes_between_frames_without_a_new_list()
    {
        var scene = runner.Context.Scenes.CreateScene("test");
        var a = Add(scene, "a", SortingLayers.Default, 0);
        var b = Add(scene, "b", SortingLayers.Default, 0);
        var c = Add(scene, "c", SortingLayers.Default, 0);
        // One instance serves the whole test, so each Collect below must notice what changed since
        // the previous one.
        var order = new SpriteDrawOrder();
        Assert.Equal(["a", "b", "c"], order.Collect(runner.Context).Select(r => r.Name));

        a.SortingOrder = 5; // a new depth: no change of the tree
        Assert.Equal(["b", "c", "a"], order.Collect(runner.Context).Select(r => r.Name));

        a.SortingOrder = 0;
        c.SceneObject.SetSiblingIndex(0); // the tree changes: scene order is worked out again
        Assert.Equal(["c", "a", "b"], order.Collect(runner.Context).Select(r => r.Name));

        var late = Add(scene, "late", SortingLayers.Default, 0);
        // Added as the last root, then moved under c, so it jumps from the end to just after c.
        // With b disabled the result is c, late, a.
        late.SceneObject.SetParent(c.SceneObject);
        b.Enabled = false;
        Assert.Equal(["c", "late", "a"], order.Collect(runner.Context).Select(r => r.Name));

        // Enabled again, b returns to its place in the tree, after a.
        b.Enabled = true;
        SceneObject.Destroy(c.SceneObject); // destroyed at once for drawing, with its child
        Assert.Equal(["a", "b"], order.Collect(runner.Context).Select(r => r.Name));
        runner.RunFrames(1);
        Assert.Equal(["a", "b"], order.Collect(runner.Context).Select(r => r.Name));
        // After the frame the registry itself holds just a and b, so the destroyed sprites are
        // gone from it and not merely filtered out by Collect.
        Assert.Equal(2, runner.Context.Sprites.Enabled.Count);
    }

    [Fact]
    public void A_new_scene_replaces_the_old_ones_sprites()
    {
        // The callback builds the scene's content when the scene is loaded; a frame is run after
        // each LoadScene before collecting.
        runner.Context.Scenes.Add("first", scene => Add(scene, "old", SortingLayers.Default, 0));
        runner.Context.Scenes.Add("second", scene => Add(scene, "new", SortingLayers.Default, 0));
        var order = new SpriteDrawOrder();
        runner.Context.Scenes.LoadScene("first");
        runner.RunFrames(1);
        Assert.Equal(["old"], order.Collect(runner.Context).Select(r => r.Name));

        runner.Context.Scenes.LoadScene("second");
        runner.RunFrames(1);

        Assert.Equal(["new"], order.Collect(runner.Context).Select(r => r.Name));
        // The old scene's sprite must leave the registry too, or it would stay there after its
        // scene is gone.
        Assert.Single(runner.Context.Sprites.Enabled);
    }

    public void Dispose() => runner.Dispose();

    /// <summary>
    /// Sets the renderer up while its object is still detached, then adds it as the last root, so
    /// the order of calls is the scene order. Returning the renderer lets a test change it
    /// afterwards.
    /// </summary>
    private static SpriteRenderer Add(Scene scene, string name, string layer, int order)
    {
        var obj = SceneObject.CreateDetached(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        scene.AddRoot(obj);
        return renderer;
    }
}
