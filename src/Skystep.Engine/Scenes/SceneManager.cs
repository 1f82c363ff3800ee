namespace Skystep.Engine;

/// <summary>
/// The build list and the loaded scenes: one active scene plus the persistent scene of objects that survive loads.
/// Loads are queued and applied at the next frame boundary.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext context;
    private readonly List<SceneDefinition> buildList = [];
    private SceneDefinition? pendingLoad;
    private SceneLoadOperation? pendingOperation;
    private SceneLoadOperation? backgroundLoad;

    internal SceneManager(EngineContext context)
    {
        this.context = context;
        Persistent = new Scene(context, "SurvivesLoads", -1, isPersistent: true);
    }

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>
    /// Raised when a scene becomes the active one, before its objects are built: the last moment at which nothing of
    /// it has run yet (a recorder takes its snapshot here, a replay puts the recorded one back).
    /// </summary>
    public event Action<Scene>? SceneActivating;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? string.Empty;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            if (ActiveScene is not null)
            {
                yield return ActiveScene;
            }

            yield return Persistent;
        }
    }

    public void Add(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0)
        {
            throw new ArgumentException($"A scene named '{definition.Name}' is already in the build list.", nameof(definition));
        }

        buildList.Add(definition);
    }

    public void Add(string name, Action<Scene> build) => Add(new SceneDefinition(name, build));

    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    /// <summary>Replaces the active scene at the next frame boundary. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (Lookup(name) is { } definition)
        {
            pendingLoad = definition;
            pendingOperation = null;
        }
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            PlatformLog.Error($"There is no scene at build position {buildIndex}.");
            return;
        }

        pendingLoad = buildList[buildIndex];
        pendingOperation = null;
    }

    /// <summary>Prepares a scene over the coming frames and activates it once prepared and allowed.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (Lookup(name) is not { } definition)
        {
            return null;
        }

        backgroundLoad = new SceneLoadOperation(definition);
        return backgroundLoad;
    }

    /// <summary>Makes a fresh, empty active scene at once (for tools and tests that build objects by hand).</summary>
    public Scene CreateScene(string name)
    {
        UnloadActive();
        ActiveScene = new Scene(context, name, IndexOf(name));
        return ActiveScene;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            if (scene.FindComponent<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes)
        {
            scene.CollectComponents(results, includeInactive);
        }

        return results;
    }

    /// <summary>The first object with this name in the loaded scenes.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var scene in LoadedScenes)
        {
            if (scene.FindByName(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene != Persistent)
        {
            Persistent.AddRoot(root);
        }
    }

    /// <summary>At the frame boundary: the queued load, then one step of a background load.</summary>
    internal void RunFrameBoundary()
    {
        if (pendingLoad is { } definition)
        {
            var operation = pendingOperation;
            pendingLoad = null;
            pendingOperation = null;
            Activate(definition);
            operation?.Complete();
        }

        if (backgroundLoad is { } load)
        {
            load.Advance();
            if (load.IsPrepared && load.AllowSceneActivation)
            {
                backgroundLoad = null;
                pendingLoad = load.Definition;
                pendingOperation = load;
            }
        }
    }

    internal void UnloadAll()
    {
        UnloadActive();
        foreach (var root in Persistent.Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }

        context.Destruction.Flush();
    }

    private void Activate(SceneDefinition definition)
    {
        UnloadActive();
        var scene = new Scene(context, definition.Name, IndexOf(definition.Name));
        ActiveScene = scene;
        SceneActivating?.Invoke(scene);
        definition.Build(scene);
    }

    private void UnloadActive()
    {
        if (ActiveScene is not { } scene)
        {
            return;
        }

        foreach (var root in scene.Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }

        context.Destruction.Flush();
        scene.IsLoaded = false;
        ActiveScene = null;
    }

    private SceneDefinition? Lookup(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            PlatformLog.Error($"There is no scene named '{name}' in the build list.");
            return null;
        }

        return buildList[index];
    }
}
