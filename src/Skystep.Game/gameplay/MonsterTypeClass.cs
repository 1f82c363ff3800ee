using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The looks of one monster kind: three parallel lists, one element per look.</summary>
public sealed class MonsterTypeClass
{
    public List<Sprite> prefabs = [];
    public List<Vector2> shadowOffsets = [];
    public List<float> scales = [];
}
