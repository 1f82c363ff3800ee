namespace Skystep.Game;

/// <summary>
/// The path search's working memory, one per game (engine context): the two grids, made at their first search and
/// cleared for each later one, and the open and closed sets. Kept across scene loads, so the map of a new run
/// searches in what the last run's map used instead of making 2,600 new cells.
/// </summary>
internal sealed class PathSearchScratch
{
    public GridCellOpenSet OpenSet { get; } = new();

    public HashSet<GridCell> ClosedSet { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The first segment's 51 × 51 grid, once searched.</summary>
    public GridCell[][]? FirstSegmentGrid;

    /// <summary>Every later segment's 21 × 21 grid, once searched.</summary>
    public GridCell[][]? SegmentGrid;
}
