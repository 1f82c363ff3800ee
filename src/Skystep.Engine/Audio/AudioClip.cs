namespace Skystep.Engine;

/// <summary>A sound by name, with its file and its length (known without decoding it).</summary>
public sealed record AudioClip(string Name, string FilePath, float Length);
