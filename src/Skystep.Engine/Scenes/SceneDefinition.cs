namespace Skystep.Engine;

/// <summary>
/// One entry of the build list: a name and the code that builds the scene's objects. Optional preparation
/// steps (warming pictures, say) run one per frame during a background load and drive its progress.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, IReadOnlyList<Action>? Preparation = null);
