using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The game's sorting layers, back to front: the sky, the clouds, the world, and the front blocks a falling character drops behind.</summary>
public static class GameSortingLayers
{
    public const string Sky = "Sky";
    public const string Clouds = "Clouds";
    public const string FrontBlocks = "FrontBlocks";

    public static void Configure() => SortingLayers.Configure(Sky, Clouds, SortingLayers.Default, FrontBlocks);
}
