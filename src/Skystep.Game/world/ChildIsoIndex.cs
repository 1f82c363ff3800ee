using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The iso component and tile marker of each child of one object that has an iso component, in child order. They
/// are looked up again only when the children or their components change (<see cref="SceneObject.ChildrenVersion"/>):
/// the step map scans some 150 children twice a frame, and two component look-ups a child were most of that.
/// </summary>
internal sealed class ChildIsoIndex
{
    private readonly List<IsoObject> isos = [];
    private readonly List<Tile?> tiles = [];
    private SceneObject? owner;
    private int version;

    public int Count => isos.Count;

    public IsoObject Iso(int index) => isos[index];

    /// <summary>The child's tile marker; none for an iso object that is not a step tile.</summary>
    public Tile? TileOf(int index) => tiles[index];

    /// <summary>Brings the lists up to date with the children of <paramref name="parent"/>; returns this index.</summary>
    public ChildIsoIndex Of(SceneObject parent)
    {
        if (ReferenceEquals(owner, parent) && version == parent.ChildrenVersion)
        {
            return this;
        }

        owner = parent;
        version = parent.ChildrenVersion;
        isos.Clear();
        tiles.Clear();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<IsoObject>() is { } iso)
            {
                isos.Add(iso);
                tiles.Add(child.GetComponent<Tile>());
            }
        }

        return this;
    }
}
