using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Optional scene-level sorter: numbers every active iso object 0, 1, 2, … in depth-first post-order of the
/// "lies behind" relation, after all frame calls, overriding the per-object depths. With
/// <see cref="sortingTriggeredByEvent"/> set it never sorts and the per-object depths stand.
/// </summary>
public class TGIsoSort : Component, ILateUpdatable
{
    public int maxDepth;
    public bool sortingTriggeredByEvent;

    private readonly List<IsoObject> objects = [];

    void ILateUpdatable.LateUpdate()
    {
        if (!sortingTriggeredByEvent)
        {
            topoSort();
        }
    }

    public void topoSort()
    {
        objects.Clear();
        SceneObject.Scene?.CollectComponents(objects);
        // Only enabled components take part; inactive objects were never collected.
        objects.RemoveAll(static o => !o.IsActiveAndEnabled);
        calcDependencies(objects);
        maxDepth = 0;
        foreach (var obj in objects)
        {
            visitNode(obj);
        }
    }

    public void calcDependencies(List<IsoObject> objs)
    {
        foreach (var a in objs)
        {
            // Cleared rather than replaced, so a sort every frame does not allocate a list per object.
            a.BehindObjects.Clear();
            foreach (var b in objs)
            {
                if (b != a && a.CompareTo(b) > 0)
                {
                    a.BehindObjects.Add(b);
                }
            }

            a.Visited = false;
        }
    }

    public void visitNode(IsoObject n)
    {
        if (n.Visited)
        {
            return;
        }

        n.Visited = true;
        // The walk never changes a behind-list, so it can read the list itself instead of a copy.
        var behind = n.BehindObjects;
        for (var i = 0; i < behind.Count; i++)
        {
            visitNode(behind[i]);
        }

        n.Depth = maxDepth;
        maxDepth += 1;
    }
}
