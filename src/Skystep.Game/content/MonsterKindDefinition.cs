using System.Numerics;

namespace Skystep.Game;

/// <summary>The looks one monster kind can wear, as the sprite manifest lists them.</summary>
public sealed record MonsterKindDefinition(IReadOnlyList<MonsterLookDefinition> Looks);

/// <summary>
/// One look: the body picture, where the shadow sits and how large it is, and where the face sits on the body
/// (from the body's pivot, unmirrored).
/// </summary>
public sealed record MonsterLookDefinition(string Body, Vector2 ShadowOffset, float ShadowScale, Vector2 FaceOffset);
