/*
 * Checks the depths that TGIsoSort gives to the iso objects of a scene. Each test creates a bare
 * scene, adds objects with unit boxes through AddIso, adds a sorter last and runs frames. The
 * sorter counts from 0 and numbers an object only after those behind it.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class TGIsoSortTests
{
    /// <summary>
    /// In the fourth case the visit to the first object leads on to the second, which lies behind
    /// it. The first is already being visited, so the second takes 0 and the first then takes 1.
    /// </summary>
    public static TheoryData<float[][], int[]> Cases => new()
    {
        // a lies behind b (b is nearer, one step lower in x) and not the reverse, in both list orders
        { [[0f, 0f, 0f], [-1f, 0f, 0f]], [0, 1] },
        { [[-1f, 0f, 0f], [0f, 0f, 0f]], [1, 0] },
        // no relation among three: enumeration order
        { [[0f, 0f, 0f], [10f, -10f, 0f], [-10f, 10f, 0f]], [0, 1, 2] },
        // each behind the other: the one visited first gets 1
        { [[0f, 0f, 0f], [0.5f, 0.5f, 0f]], [1, 0] },
        // alone
        { [[3f, 4f, 0f]], [0] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sort_numbers_objects_after_everything_behind_them(float[][] positions, int[] depths)
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        runner.Context.Scenes.CreateScene("test");
        var objects = positions.Select(p => AddIso(new Vector3(p[0], p[1], p[2]))).ToArray();
        new SceneObject("Sorter").AddComponent<TGIsoSort>();

        runner.RunFrames(1);

        Assert.Equal(depths, objects.Select(o => o.Depth).ToArray());
    }

    [Fact]
    public void A_sorter_triggered_by_event_leaves_the_depths_alone()
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        runner.Context.Scenes.CreateScene("test");
        var a = AddIso(Vector3.Zero);
        var b = AddIso(new Vector3(-1f, 0f, 0f));
        a.Depth = 50;
        b.Depth = 60;
        // Sorted every frame, this pair would end up with 0 and 1, as in the first case above.
        new SceneObject("Sorter").AddComponent<TGIsoSort>().sortingTriggeredByEvent = true;

        runner.RunFrames(2);

        Assert.Equal((50, 60), (a.Depth, b.Depth));
    }

    [Fact]
    public void Inactive_objects_take_no_part()
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        runner.Context.Scenes.CreateScene("test");
        // (5, 5) lies behind the origin: if this object took part, it would get 0 and the other
        // one 1.
        var hidden = AddIso(new Vector3(5f, 5f, 0f));
        hidden.Depth = -7;
        hidden.SceneObject.SetActive(false);
        var shown = AddIso(Vector3.Zero);
        new SceneObject("Sorter").AddComponent<TGIsoSort>();

        runner.RunFrames(1);

        Assert.Equal((-7, 0), (hidden.Depth, shown.Depth));
    }

    private static IsoObject AddIso(Vector3 position)
    {
        var obj = new SceneObject("Thing");
        obj.AddComponent<SpriteRenderer>();
        var iso = obj.AddComponent<IsoObject>();
        iso.Position = position;
        // The bounds take half-sizes, so the box is one unit wide and centred on the position.
        iso.Bounds = new Bounds(position, new Vector3(0.5f, 0.5f, 0.5f));
        return iso;
    }
}
