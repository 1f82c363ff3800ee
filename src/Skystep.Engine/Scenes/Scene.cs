namespace Skystep.Engine;

/// <summary>A loaded scene: its root objects, in order. Objects that survive loads live in the persistent scene.</summary>
public sealed class Scene
{
    internal Scene(EngineContext context, string name, int buildIndex, bool isPersistent = false)
    {
        Context = context;
        Name = name;
        BuildIndex = buildIndex;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    /// <summary>Position in the build list, or −1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal EngineContext Context { get; }

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Adds <paramref name="obj"/> as a root of this scene; a detached tree is attached and its creation hooks run.</summary>
    public SceneObject AddRoot(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            obj.SetParent(null);
        }

        if (obj.Scene == this)
        {
            return obj;
        }

        var wasDetached = !obj.IsAttached;
        obj.Scene?.RemoveRoot(obj);
        AddRootEntry(obj);
        obj.SetSceneRecursive(this);
        if (wasDetached)
        {
            Lifecycle.OnAttached(obj);
        }

        return obj;
    }

    /// <summary>Finds an object by path from the roots: "UI/HomeLayer/logoscene".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Roots)
        {
            if (root.IsDestroyed || root.Name != rootName)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object anywhere in the scene with this name (depth-first from the roots).</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var root in Roots)
        {
            if (FindByName(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void CollectComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            root.CollectInChildren(results, includeInactive);
        }
    }

    public override string ToString() => Name;

    internal int RootIndexOf(SceneObject obj) => Roots.IndexOf(obj);

    internal void AddRootEntry(SceneObject obj)
    {
        if (!Roots.Contains(obj))
        {
            Roots.Add(obj);
            Context.Sprites.HierarchyChanged();
        }
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (Roots.Remove(obj))
        {
            Context.Sprites.HierarchyChanged();
        }
    }

    /// <summary>The tree's shape changed under one of this scene's objects: the draw order's scene places are stale.</summary>
    internal void HierarchyChanged() => Context.Sprites.HierarchyChanged();

    private static SceneObject? FindByName(SceneObject node, string name)
    {
        if (node.IsDestroyed)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
