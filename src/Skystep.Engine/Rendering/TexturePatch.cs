using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// A piece of a picture to draw: a rectangle in the sprite's local units (y up) and the matching part of the
/// texture (u right, v down, as textures are stored), given at the rectangle's lower-left and upper-right corners.
/// </summary>
public readonly record struct TexturePatch(Vector2 LocalMin, Vector2 LocalMax, Vector2 UvAtMin, Vector2 UvAtMax);
