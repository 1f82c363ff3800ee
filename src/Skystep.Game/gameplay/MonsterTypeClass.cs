using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The looks of one monster kind: parallel lists, one element per look.</summary>
public sealed class MonsterTypeClass
{
    public List<Sprite> prefabs = [];
    public List<Vector2> shadowOffsets = [];
    public List<float> scales = [];

    /// <summary>Where the face sits on each look's body (from its pivot, unmirrored): the faces differ per animal.</summary>
    public List<Vector2> faceOffsets = [];
}
