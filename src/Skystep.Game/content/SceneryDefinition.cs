using System.Numerics;

namespace Skystep.Game;

/// <summary>A scenery object made of several sprites: each part's picture, offset from the object and sorting order.</summary>
public sealed record SceneryDefinition(string Name, IReadOnlyList<SceneryPart> Parts);

public sealed record SceneryPart(string Sprite, Vector2 Offset, int Order);
