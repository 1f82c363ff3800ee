/*
 * Checks which sprite renderers are collected for drawing and in what order, from back to front. A
 * headless runner supplies the scenes and the sorting layers, which the constructor configures
 * before a test adds any object. Each test fills a scene through Add, collects the loaded scenes,
 * and compares the renderers' names with the expected sequence.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class SpriteDrawOrderTests : IDisposable
{
    private static readonly Sprite Picture = new("p", "p.png", 10, 10, new Vector2(0.5f, 0.5f), 10f);

    private readonly HeadlessRunner runner = new();

    /// <summary>
    /// Layers are listed back to front, so Background draws first and Front last, whatever their
    /// sprites' own orders.
    /// </summary>
    public SpriteDrawOrderTests() => runner.Context.SortingLayers.Configure("Background", SortingLayers.Default, "Front");

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_scene_order()
    {
        var scene = runner.Context.Scenes.CreateScene("test");
        // The lowest order here, yet it must come last, since the layer is compared before the
        // order.
        Add(scene, "front-layer", "Front", -100);
        Add(scene, "default-5", SortingLayers.Default, 5);
        Add(scene, "background-50", "Background", 50);
        Add(scene, "default-1-first", SortingLayers.Default, 1);
        Add(scene, "unknown-layer-1", "NoSuchLayer", 1); // an unknown layer ranks as Default
        Add(scene, "default-1-last", SortingLayers.Default, 1);

        var order = new SpriteDrawOrder().Collect(runner.Context.Scenes.LoadedScenes);

        Assert.Equal(
            ["background-50", "default-1-first", "unknown-layer-1", "default-1-last", "default-5", "front-layer"],
            order.Select(r => r.Name));
    }

    [Fact]
    public void Children_follow_their_parents_in_scene_order_and_hidden_sprites_drop_out()
    {
        var scene = runner.Context.Scenes.CreateScene("test");
        var parent = Add(scene, "parent", SortingLayers.Default, 0);
        // Built without Add, so its layer and order stay at the renderer's defaults. It is added
        // before the sibling and ties with it, so it must come right after its parent.
        var child = new SceneObject("child", parent.SceneObject);
        child.AddComponent<SpriteRenderer>().Sprite = Picture;
        Add(scene, "sibling", SortingLayers.Default, 0);
        // From here each object has one reason of its own not to be drawn, so a check that goes
        // missing shows up as an extra name.
        Add(scene, "disabled", SortingLayers.Default, 0).Enabled = false;
        Add(scene, "inactive", SortingLayers.Default, 0).SceneObject.SetActive(false);
        Add(scene, "transparent", SortingLayers.Default, 0).Color = Color.White.WithAlpha(0f);
        Add(scene, "no-picture", SortingLayers.Default, 0).Sprite = null;
        var destroyed = Add(scene, "destroyed", SortingLayers.Default, 0);
        SceneObject.Destroy(destroyed.SceneObject);

        // No frame is stepped after the destroy, so the object has to drop out at once.
        var order = new SpriteDrawOrder().Collect(runner.Context.Scenes.LoadedScenes);

        Assert.Equal(["parent", "child", "sibling"], order.Select(r => r.Name));
    }

    public void Dispose() => runner.Dispose();

    private static SpriteRenderer Add(Scene scene, string name, string layer, int order)
    {
        var obj = SceneObject.CreateDetached(name);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture;
        renderer.SortingLayer = layer;
        renderer.SortingOrder = order;
        // Joining the scene last means the order of calls to Add is the scene order the tests rely
        // on for ties.
        scene.AddRoot(obj);
        return renderer;
    }
}
