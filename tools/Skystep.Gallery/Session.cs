namespace Skystep.Gallery;

/// <summary>
/// One scripted window session of the gallery: the progress it starts from, its seed, its timed inputs (lines of
/// the desktop's script format), the frames whose screenshots become pictures, and the frame it quits after.
/// </summary>
internal sealed record Session(
    string Name,
    ulong Seed,
    IReadOnlyDictionary<string, int> Progress,
    IReadOnlyList<string> Script,
    IReadOnlyList<(string Picture, long Frame)> Shots)
{
    public long QuitAfter => Shots.Max(s => s.Frame) + 1;
}
