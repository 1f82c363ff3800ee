namespace Skystep.Game;

/// <summary>A cell's place on a path-search grid; equal when both coordinates are equal.</summary>
public sealed record CellAddress(int x, int y);
