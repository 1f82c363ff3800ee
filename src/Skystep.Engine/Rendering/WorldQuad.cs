namespace Skystep.Engine;

/// <summary>A quad of the world's draw list: the texture it samples (a path under the assets folder) and where it goes.</summary>
public readonly record struct WorldQuad(string TexturePath, TargetQuad Quad);
