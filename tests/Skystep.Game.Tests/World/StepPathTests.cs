/*
 * Checks the queue of staircase positions and the grid search that fills it. A segment runs from
 * nodePos to nodePosTarget and is searched twice, which puts two branches one after the other in
 * stepMap; the tests cut them apart by length, the sum of the x and y distances.
 * AssertMonotoneChain verifies the steps of a branch. The search grid is kept in PathSearchScratch
 * on the runner's context and shared by the maps there, so one test compares a reused grid with a
 * new one.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class StepPathTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    [InlineData(20261223UL)]
    public void The_start_queues_the_first_tile_and_two_branches_to_forty_forty(ulong seed)
    {
        using var world = new WorldHarness(seed);
        var map = world.AddMap();

        map.BeginStepMap();

        // The first tile plus two branches of 20 + 20 steps make 1 + 40 + 40 = 81; the start is
        // queued once and belongs to neither branch.
        Assert.Equal(81, map.stepMap.Count);
        Assert.Equal(new Vector2(20f, 20f), map.stepMap[0]);
        AssertMonotoneChain(map.stepMap.GetRange(1, 40), new Vector2(20f, 20f), new Vector2(40f, 40f));
        AssertMonotoneChain(map.stepMap.GetRange(41, 40), new Vector2(20f, 20f), new Vector2(40f, 40f));
        Assert.Equal(100, map.stepMapMinimumCount);
        Assert.Equal((40, 40), (map.nodePos.x, map.nodePos.y));
        // The node now stands at the end of the first segment, and its next target is 15 to 19
        // cells further on each axis.
        Assert.InRange(map.nodePosTarget.x, 55, 59);
        Assert.InRange(map.nodePosTarget.y, 55, 59);
    }

    [Theory]
    [InlineData(3UL)]
    [InlineData(11UL)]
    [InlineData(12345UL)]
    public void A_later_segment_is_two_monotone_paths_from_the_node_to_its_target(ulong seed)
    {
        using var world = new WorldHarness(seed);
        var map = world.AddMap();
        map.nodePos.SetAddress(40, 40);
        map.nodePosTarget.SetAddress(59, 55);

        // Each call appends one branch of 19 + 15 = 34 positions and leaves the node in place, so
        // both branches begin at (40, 40).
        map.GenerateStepMapStep2(map.nodePos);
        map.GenerateStepMapStep2(map.nodePos);

        Assert.Equal(68, map.stepMap.Count);
        AssertMonotoneChain(map.stepMap.GetRange(0, 34), new Vector2(40f, 40f), new Vector2(59f, 55f));
        AssertMonotoneChain(map.stepMap.GetRange(34, 34), new Vector2(40f, 40f), new Vector2(59f, 55f));
        Assert.Equal(100, map.stepMapMinimumCount);
    }

    [Theory]
    [InlineData(3UL)]
    [InlineData(20261223UL)]
    public void A_search_on_a_grid_searched_before_finds_what_a_new_grid_would(ulong seed)
    {
        // Both worlds make two maps and search twice, drawing the same random numbers in the same order; in one the
        // second map searches the grid the first map used (as a new run's map does), the other throws the game's
        // grid away first, so the second search makes a new one.
        var reused = SegmentsSearched(seed, secondOnNewGrid: false);
        var fresh = SegmentsSearched(seed, secondOnNewGrid: true);

        Assert.Equal(68, reused.Count);
        Assert.Equal(fresh, reused);
    }

    private static List<Vector2> SegmentsSearched(ulong seed, bool secondOnNewGrid)
    {
        using var world = new WorldHarness(seed);
        // Creating a map draws a random theme, so both maps are made up front in either variant
        // and the searches start from the same point in the random sequence.
        var maps = new[] { world.AddMap(), world.AddMap() };
        foreach (var map in maps)
        {
            map.nodePos.SetAddress(40, 40);
            map.nodePosTarget.SetAddress(59, 55);
        }

        maps[0].GenerateStepMapStep2(maps[0].nodePos);
        var scratch = world.Runner.Context.State<PathSearchScratch>();
        var used = scratch.SegmentGrid;
        if (secondOnNewGrid)
        {
            scratch.SegmentGrid = null;
        }

        maps[1].GenerateStepMapStep2(maps[1].nodePos);
        // Guards the comparison: unless the grid was kept in one world and replaced in the other,
        // equal paths would prove nothing.
        Assert.Equal(!secondOnNewGrid, ReferenceEquals(used, scratch.SegmentGrid));
        return [.. maps[0].stepMap, .. maps[1].stepMap];
    }

    [Fact]
    public void Two_branches_of_one_segment_differ_for_most_seeds()
    {
        // The branches are drawn separately and may coincide, so a few equal pairs are allowed;
        // the seeds are fixed, so the count does not vary between runs.
        var forks = 0;
        for (ulong seed = 1; seed <= 20; seed++)
        {
            using var world = new WorldHarness(seed);
            var map = world.AddMap();
            map.BeginStepMap();
            if (!map.stepMap.GetRange(1, 40).SequenceEqual(map.stepMap.GetRange(41, 40)))
            {
                forks++;
            }
        }

        Assert.True(forks >= 15, $"only {forks} of 20 first segments forked");
    }

    /// <summary>
    /// A path leaves out its start cell, so nothing remains when start and end coincide.
    /// </summary>
    [Fact]
    public void A_search_from_a_cell_to_itself_is_empty()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        var cell = new GridCell(3, 3);

        Assert.Empty(map.FindPathInCellMap(map.generateMapFromPos(cell, 5, 5), cell, cell));
    }

    [Fact]
    public void A_search_whose_end_lies_behind_the_start_finds_nothing()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();

        // The end is ahead in y (4 > 3) but behind in x (1 < 3), and no path steps backwards. The
        // answer is an empty list, not null or an exception.
        var path = map.FindPathInCellMap(map.generateMapFromPos(new GridCell(), 5, 5), new GridCell(3, 3), new GridCell(1, 4));

        Assert.Empty(path);
    }

    [Fact]
    public void Cells_rank_by_f_and_addresses_compare_by_value()
    {
        Assert.True(new GridCell { f = 1 }.CompareTo(new GridCell { f = 2 }) < 0);
        // The ranking looks at f alone, so cells with different addresses and the same f rank as
        // equal.
        Assert.Equal(0, new GridCell(1, 1) { f = 5 }.CompareTo(new GridCell(9, 9) { f = 5 }));
        Assert.Equal(new CellAddress(2, 3), new CellAddress(2, 3));
        Assert.Equal((-1, -1), (new GridCell().x, new GridCell().y));
        var model = new TGMapModel(4, 3);
        Assert.Equal((4, 3), (model.size_X, model.size_Y));
        // A width of 4 has columns 0 to 3, so column 4 is just outside and gives null instead of
        // throwing.
        Assert.Null(model.CellAt(4, 0));
    }

    /// <summary>Each position is +1 in exactly one axis from the one before; the first from <paramref name="from"/>.</summary>
    internal static void AssertMonotoneChain(IReadOnlyList<Vector2> chain, Vector2 from, Vector2 to)
    {
        var previous = from;
        foreach (var p in chain)
        {
            var step = p - previous;
            Assert.True(step == Vector2.UnitX || step == Vector2.UnitY, $"step {previous} → {p} is not +1 in one axis");
            previous = p;
        }

        // An empty chain leaves previous at the start, so it fails here unless start and end are
        // the same.
        Assert.Equal(to, previous);
    }
}
