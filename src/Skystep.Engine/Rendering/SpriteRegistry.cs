namespace Skystep.Engine;

/// <summary>
/// The enabled sprite renderers of a context, kept by the renderers themselves as they are enabled and disabled,
/// so drawing never has to search the scene tree for them. <see cref="Version"/> changes with every membership
/// change and every change of the tree's shape (parents, sibling order, roots, the active scene), which is when
/// the scene order of the sprites has to be worked out again.
/// </summary>
public sealed class SpriteRegistry
{
    private readonly List<SpriteRenderer> renderers = [];

    public IReadOnlyList<SpriteRenderer> Enabled => renderers;

    /// <summary>Rises whenever the set of sprites or the shape of the scene tree changes.</summary>
    public long Version { get; private set; }

    internal void Add(SpriteRenderer renderer)
    {
        if (renderer.RegistryIndex < 0)
        {
            renderer.Registry = this;
            renderer.RegistryIndex = renderers.Count;
            renderers.Add(renderer);
            Version++;
        }
    }

    internal void Remove(SpriteRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0 || renderer.Registry != this)
        {
            return;
        }

        // The last one takes the free place: removal costs the same however many sprites there are.
        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
        renderer.Registry = null;
        Version++;
    }

    internal void HierarchyChanged() => Version++;
}
