using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Base of the long-lived services (progress store, native bridge, cross-promotion client): one instance per
/// type for the whole run of a game, found in the scenes or made on first use, kept across every scene load. A copy
/// that wakes in a reloaded scene removes its own object, so the first instance and its state carry on. The
/// instance is the running game's (<see cref="GameState.Singletons"/>), not the process's.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>, new()
{
    private static T? _instance
    {
        get => GameState.Current.Singletons.GetValueOrDefault(typeof(T)) as T;
        set => GameState.Current.Singletons[typeof(T)] = value!;
    }

    public static T Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = EngineContext.Current.Scenes.FindObjectOfType<T>();
            }

            if (!IsAlive(_instance))
            {
                // A holder that belongs to no scene's content: it lives in the scene of objects kept across loads.
                var holder = EngineContext.Current.Scenes.Persistent.AddRoot(SceneObject.CreateDetached(string.Empty));
                _instance = holder.AddComponent<T>();
            }

            return _instance!;
        }
    }

    protected override void Awake()
    {
        SceneObject.SurviveSceneLoads();
        if (!IsAlive(_instance))
        {
            _instance = (T)this;
            return;
        }

        if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
