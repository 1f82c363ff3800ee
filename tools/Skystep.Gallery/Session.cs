using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// One scripted window session of the gallery: the scene it opens and the window's size, the progress it starts
/// from, its seed, its timed inputs (lines of the desktop's script format), the frames whose screenshots become
/// pictures, and the frame it quits after.
/// </summary>
internal sealed record Session(
    string Name,
    ulong Seed,
    IReadOnlyDictionary<string, int> Progress,
    IReadOnlyList<string> Script,
    IReadOnlyList<(string Picture, long Frame)> Shots)
{
    public string Scene { get; init; } = GameScene.Name;

    public (int Width, int Height) Window { get; init; } = (1080, 1920);

    /// <summary>The folder under docs/ its pictures go to.</summary>
    public string Folder { get; init; } = "gallery";

    public long QuitAfter => Shots.Max(s => s.Frame) + 1;
}
