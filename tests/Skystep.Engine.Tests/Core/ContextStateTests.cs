/*
 * Checks that state objects and sorting layers belong to one context even when two are alive in
 * the same thread. The static SortingLayers members go through whichever context is current, so
 * the order in which runners are made and MakeCurrent is called decides what they return.
 */
namespace Skystep.Engine.Tests.Core;

/// <summary>What a game keeps on its context stays with that context: two contexts in one thread share nothing.</summary>
public sealed class ContextStateTests
{
    [Fact]
    public void Each_context_has_its_own_state_object_made_once_on_first_use()
    {
        using var first = new HeadlessRunner();
        using var second = new HeadlessRunner();

        var state = first.Context.State<Counter>();
        state.Value = 3;

        Assert.Same(state, first.Context.State<Counter>());
        Assert.Equal(0, second.Context.State<Counter>().Value);
    }

    [Fact]
    public void Each_context_orders_its_own_sorting_layers_and_the_static_front_reads_the_current_one()
    {
        using var first = new HeadlessRunner();
        first.Context.SortingLayers.Configure("Sky", SortingLayers.Default, "Front");
        using var second = new HeadlessRunner();

        // The second runner was made last, so its context is current and the first one's layers
        // are out of sight.
        Assert.Equal([SortingLayers.Default], SortingLayers.Names);
        Assert.Equal(0, SortingLayers.IndexOf("Front"));
        first.Context.MakeCurrent();
        Assert.Equal(2, SortingLayers.IndexOf("Front"));
        // An unknown name falls back to the index of the default layer, here 1 because "Sky" comes
        // before it; above, it was 0.
        Assert.Equal(1, SortingLayers.IndexOf("NoSuchLayer"));
        // A layer list without the default layer is refused, as unknown names would have nothing
        // to fall back to.
        Assert.Throws<ArgumentException>(() => SortingLayers.Configure("Sky"));
    }

    private sealed class Counter
    {
        public int Value { get; set; }
    }
}
