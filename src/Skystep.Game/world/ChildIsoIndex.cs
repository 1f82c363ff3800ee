using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The iso component and tile marker of each child of one object, in child order. They are looked up again only
/// when the children or their components change (<see cref="SceneObject.ChildrenVersion"/>), and then only for the
/// children that are new or whose components changed: the step map scans some 150 children once or twice a
/// frame, and two component look-ups a child were most of that.
/// </summary>
internal sealed class ChildIsoIndex
{
    private List<Entry> entries = [];
    private List<Entry> previous = [];
    private SceneObject? owner;
    private int version;

    public int Count => entries.Count;

    /// <summary>The child's iso component; none for a child without one.</summary>
    public IsoObject? Iso(int index) => entries[index].Iso;

    /// <summary>The child's tile marker when it is a step tile (it has an iso component too), else none.</summary>
    public Tile? StepTileAt(int index, out IsoObject iso)
    {
        var entry = entries[index];
        iso = entry.Iso!;
        return entry.Iso is null ? null : entry.Tile;
    }

    /// <summary>Brings the entries up to date with the children of <paramref name="parent"/>; returns this index.</summary>
    public ChildIsoIndex Of(SceneObject parent)
    {
        if (ReferenceEquals(owner, parent) && version == parent.ChildrenVersion)
        {
            return this;
        }

        if (!ReferenceEquals(owner, parent))
        {
            entries.Clear();
        }

        owner = parent;
        version = parent.ChildrenVersion;
        (previous, entries) = (entries, previous);
        entries.Clear();
        // Children mostly come at the end and go anywhere, so the old entries are met in the same order.
        var next = 0;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var at = next;
            while (at < previous.Count && !ReferenceEquals(previous[at].Child, child))
            {
                at++;
            }

            if (at < previous.Count)
            {
                next = at + 1;
                if (previous[at].Version == child.ComponentsVersion)
                {
                    entries.Add(previous[at]);
                    continue;
                }
            }

            entries.Add(new Entry(child, child.ComponentsVersion, child.GetComponent<IsoObject>(), child.GetComponent<Tile>()));
        }

        previous.Clear();
        return this;
    }

    private readonly record struct Entry(SceneObject Child, int Version, IsoObject? Iso, Tile? Tile);
}
