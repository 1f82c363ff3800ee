namespace Skystep.Engine;

/// <summary>Compares scene objects by their place in a depth-first walk of the scenes: what the tree draws later is later.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b)
        {
            return 0;
        }

        var byScene = SceneRank(a).CompareTo(SceneRank(b));
        if (byScene != 0)
        {
            return byScene;
        }

        int depthA = Depth(a), depthB = Depth(b);
        SceneObject x = a, y = b;
        for (; depthA > depthB; depthA--)
        {
            x = x.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            y = y.Parent!;
        }

        if (x == y)
        {
            // One lies inside the other: the ancestor comes first.
            return Depth(a).CompareTo(Depth(b));
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int SceneRank(SceneObject obj) => obj.Scene switch
    {
        null => int.MaxValue,
        { IsPersistent: true } => int.MaxValue - 1,
        var scene => scene.BuildIndex,
    };

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var node = obj.Parent; node is not null; node = node.Parent)
        {
            depth++;
        }

        return depth;
    }
}
