using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Marks a step tile: only objects carrying it count as ground.</summary>
public class Tile : Component
{
    public bool canBeReached = true;

    public Vector3 Position
    {
        get => Iso.Position;
        set => Iso.Position = value;
    }

    public Vector3 Size
    {
        get => Iso.Size;
        set => Iso.Size = value;
    }

    private IsoObject Iso => SceneObject.GetOrAddComponent<IsoObject>();
}
