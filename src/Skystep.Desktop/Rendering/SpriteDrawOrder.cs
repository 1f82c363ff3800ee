using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>
/// The world's sprites in drawing order, back to front: by sorting layer, then sorting order, then their place in
/// the scenes (depth-first, the active scene before the persistent one), so equal keys never flicker.
/// </summary>
internal sealed class SpriteDrawOrder
{
    private readonly List<SpriteRenderer> found = [];
    private readonly List<Entry> entries = [];
    private readonly List<SpriteRenderer> ordered = [];

    /// <summary>The visible sprites of the loaded scenes, sorted. The list is reused by the next call.</summary>
    public IReadOnlyList<SpriteRenderer> Collect(IEnumerable<Scene> scenes)
    {
        found.Clear();
        foreach (var scene in scenes)
        {
            scene.CollectComponents(found);
        }

        return Sort(found);
    }

    /// <summary>Sorts renderers given in scene order; disabled ones, ones without a picture and invisible ones drop out.</summary>
    public IReadOnlyList<SpriteRenderer> Sort(IReadOnlyList<SpriteRenderer> inSceneOrder)
    {
        entries.Clear();
        for (var i = 0; i < inSceneOrder.Count; i++)
        {
            var renderer = inSceneOrder[i];
            if (!renderer.IsActiveAndEnabled || renderer.Sprite is null || renderer.Color.A <= 0f)
            {
                continue;
            }

            entries.Add(new Entry(SortingLayers.IndexOf(renderer.SortingLayer), renderer.SortingOrder, i, renderer));
        }

        entries.Sort(static (a, b) =>
        {
            var byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }

            var byOrder = a.Order.CompareTo(b.Order);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        });

        ordered.Clear();
        foreach (var entry in entries)
        {
            ordered.Add(entry.Renderer);
        }

        return ordered;
    }

    private readonly record struct Entry(int Layer, int Order, int Sequence, SpriteRenderer Renderer);
}
