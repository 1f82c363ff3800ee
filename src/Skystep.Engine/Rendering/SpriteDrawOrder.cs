namespace Skystep.Engine;

/// <summary>
/// The world's sprites in drawing order, back to front: by sorting layer, then sorting order, then their place in
/// the scenes (depth-first, the active scene before the persistent one), so equal keys never flicker. The sprites
/// come from the context's registry; their scene places are worked out again only when the registry says the
/// tree has changed, and each frame's sort starts from the last frame's order, which is nearly always still right.
/// </summary>
public sealed class SpriteDrawOrder
{
    private readonly List<SpriteRenderer> walk = [];
    private readonly List<Entry> entries = [];
    private readonly List<SpriteRenderer> ordered = [];
    private readonly HashSet<SpriteRenderer> taken = new(ReferenceEqualityComparer.Instance);
    private long rankedVersion = -1;
    private EngineContext? rankedContext;

    /// <summary>The visible sprites of <paramref name="context"/>, sorted. The list is reused by the next call.</summary>
    public IReadOnlyList<SpriteRenderer> Collect(EngineContext context)
    {
        var registry = context.Sprites;
        if (registry.Version != rankedVersion || !ReferenceEquals(context, rankedContext))
        {
            Rank(context);
            rankedVersion = registry.Version;
            rankedContext = context;
        }

        // Last frame's sprites first, in last frame's order, then any the registry has gained since.
        entries.Clear();
        taken.Clear();
        foreach (var renderer in ordered)
        {
            Take(context, renderer);
        }

        foreach (var renderer in registry.Enabled)
        {
            Take(context, renderer);
        }

        SortNearlySorted(entries);
        ordered.Clear();
        foreach (var entry in entries)
        {
            ordered.Add(entry.Renderer);
        }

        return ordered;
    }

    private void Take(EngineContext context, SpriteRenderer renderer)
    {
        if (renderer.IsRegistered && renderer.IsActiveAndEnabled && renderer.Sprite is not null && renderer.Color.A > 0f && taken.Add(renderer))
        {
            entries.Add(new Entry(context.SortingLayers.IndexOf(renderer.SortingLayer), renderer.SortingOrder, renderer.SceneRank, renderer));
        }
    }

    /// <summary>Numbers every sprite of the loaded scenes in depth-first order: the one tree walk, made only after a change.</summary>
    private void Rank(EngineContext context)
    {
        walk.Clear();
        foreach (var scene in context.Scenes.LoadedScenes)
        {
            scene.CollectComponents(walk);
        }

        for (var i = 0; i < walk.Count; i++)
        {
            walk[i].SceneRank = i;
        }

        walk.Clear();
    }

    /// <summary>An insertion sort: linear on last frame's order, where only the few sprites that moved are out of place.</summary>
    private static void SortNearlySorted(List<Entry> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private static int Compare(in Entry a, in Entry b)
    {
        var byLayer = a.Layer.CompareTo(b.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Rank.CompareTo(b.Rank);
    }

    private readonly record struct Entry(int Layer, int Order, int Rank, SpriteRenderer Renderer);
}
