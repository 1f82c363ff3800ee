namespace Skystep.Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a transform, ordered children and components.
/// An object is either attached to a scene (its components get their hooks) or detached, which is how
/// scene builders and templates assemble a tree and set every reference before any creation hook runs.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>Shared by every object without children, which most are: never added to.</summary>
    private static readonly List<SceneObject> NoChildren = [];

    // Made with the first child: a leaf (a tile's face, a mark, a puff) costs no list of its own.
    private List<SceneObject>? children;
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Makes an object in the active scene, or a child of <paramref name="parent"/> (attached or not, as the parent is).</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null, bool isRect = false)
        : this(name, isRect)
    {
        if (parent is not null)
        {
            SetParent(parent, worldPositionStays: false);
        }
        else if (EngineContext.CurrentOrNull?.Scenes.ActiveScene is { } scene)
        {
            scene.AddRoot(this);
        }
    }

    private SceneObject(string name, bool isRect)
    {
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    /// <summary>An object in no scene. Its tree gets its creation hooks when it is attached.</summary>
    public static SceneObject CreateDetached(string name = "SceneObject", bool isRect = false) => new(name, isRect);

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => (IReadOnlyList<SceneObject>?)children ?? Array.Empty<SceneObject>();

    public int ChildCount => children?.Count ?? 0;

    public SceneObject GetChild(int index) => ChildList[index];

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Changes whenever a child comes, goes or moves, or a child's components or liveness change: what a component
    /// keeps about the children of its object (a list of their components) still holds while this stays the same.
    /// </summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>Changes whenever a component is added to this object or removed, or this object or one of its components is destroyed.</summary>
    public int ComponentsVersion { get; private set; }

    private List<SceneObject> ChildList => children ?? NoChildren;

    /// <summary>The scene this object belongs to, or none while detached.</summary>
    public Scene? Scene { get; private set; }

    public bool IsAttached => Scene is not null;

    /// <summary>Set the moment <see cref="Destroy(SceneObject?)"/> is called; every liveness test sees it at once.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every object up the chain, none of them destroyed (asked for every frame call: a loop, not a recursion).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var obj = this; obj is not null; obj = obj.Parent)
            {
                if (!obj.activeSelf || obj.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public int SiblingIndex => Parent?.ChildList.IndexOf(this) ?? Scene?.RootIndexOf(this) ?? 0;

    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Adds a child named <paramref name="name"/>, in the same scene (or detached) as this object.</summary>
    public SceneObject AddChild(string name, bool isRect = false)
    {
        var child = new SceneObject(name, isRect);
        child.SetParent(this, worldPositionStays: false);
        return child;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive && IsAttached)
        {
            Lifecycle.OnHierarchyActiveChanged(this, isActive);
        }
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent?.ChildrenChanged();
        Scene?.HierarchyChanged();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the root of its scene). A detached tree that lands
    /// under an attached parent is attached with it, and its creation hooks run.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsInside(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot be made a child of its own descendant '{parent.Name}'.");
        }

        var worldPosition = Transform.Position;
        var worldRotation = Transform.RotationZ;
        var wasActive = ActiveInHierarchy;
        var oldScene = Scene;

        if (Parent is not null)
        {
            Parent.ChildList.Remove(this);
            Parent.ChildrenChanged();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        Parent = parent;
        if (parent is not null)
        {
            (parent.children ??= []).Add(this);
            parent.ChildrenChanged();
        }

        Transform.ParentChanged();

        oldScene?.HierarchyChanged();
        parent?.Scene?.HierarchyChanged();

        var newScene = parent is not null ? parent.Scene : oldScene;
        if (parent is null && newScene is not null)
        {
            newScene.AddRootEntry(this);
        }

        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            Transform.RotationZ = worldRotation;
        }

        if (newScene != oldScene)
        {
            SetSceneRecursive(newScene);
            if (oldScene is null && newScene is not null)
            {
                Lifecycle.OnAttached(this);
                return;
            }
        }

        if (IsAttached && wasActive != ActiveInHierarchy)
        {
            Lifecycle.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, such as "Title/TitleText".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in ChildList)
        {
            if (!child.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Keeps this object (moved to the root) when another scene is loaded.</summary>
    public void SurviveSceneLoads()
    {
        if (Parent is not null)
        {
            SetParent(null);
        }

        if (EngineContext.CurrentOrNull is { } context)
        {
            context.Scenes.MoveToPersistent(this);
        }
    }

    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.MarkDestroyedRecursive();
        if (obj.Scene?.Context is { } context)
        {
            context.Destruction.Enqueue(obj);
        }
        else
        {
            obj.DetachNow();
        }
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (delaySeconds <= 0f || obj.Scene?.Context is not { } context)
        {
            Destroy(obj);
            return;
        }

        context.Destruction.Schedule(obj, delaySeconds);
    }

    public void Destroy() => Destroy(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal bool IsInside(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in ChildList)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>Removes the object from its parent or scene for good (end of frame, or at once when detached).</summary>
    internal void DetachNow()
    {
        if (Parent is not null)
        {
            Parent.ChildList.Remove(this);
            Parent.ChildrenChanged();
            Parent = null;
            Transform.ParentChanged();
            Scene?.HierarchyChanged();
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        SetSceneRecursive(null);
    }

    internal void ChildrenChanged() => ChildrenVersion = unchecked(ChildrenVersion + 1);

    /// <summary>This object's components or liveness changed, which its parent counts as a change of its children.</summary>
    internal void ComponentsChanged()
    {
        ComponentsVersion = unchecked(ComponentsVersion + 1);
        Parent?.ChildrenChanged();
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        ComponentsChanged();
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        foreach (var child in ChildList)
        {
            child.MarkDestroyedRecursive();
        }
    }
}
