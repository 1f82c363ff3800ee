using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A second singleton base, found in the scenes or made on first use, with a lock around the find-or-make step
/// and a shutdown flag: once an instance of the type has been destroyed, <see cref="Instance"/> answers none. The
/// instance and the flag are the running game's (<see cref="GameState"/>), not the process's.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly object _lock = new();

    private static T? _instance
    {
        get => GameState.Current.Singletons.GetValueOrDefault(typeof(T)) as T;
        set => GameState.Current.Singletons[typeof(T)] = value!;
    }

    private static bool applicationIsQuitting
    {
        get => GameState.Current.QuitSingletons.Contains(typeof(T));
        set
        {
            if (value)
            {
                GameState.Current.QuitSingletons.Add(typeof(T));
            }
            else
            {
                GameState.Current.QuitSingletons.Remove(typeof(T));
            }
        }
    }

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null;
            }

            lock (_lock)
            {
                if (!IsAlive(_instance))
                {
                    var found = EngineContext.Current.Scenes.FindObjectsOfType<T>();
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count >= 2)
                    {
                        return _instance;
                    }

                    if (_instance is null)
                    {
                        var holder = new SceneObject("(singleton) " + typeof(T).FullName);
                        _instance = holder.AddComponent<T>();
                        holder.SurviveSceneLoads();
                    }
                }

                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
