using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The scene the app opens on: nothing to see, it only waits for the splash screen and opens "loading".</summary>
public static class EntryScene
{
    public const string Name = "entry";

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Build(Scene scene) =>
        scene.AddRoot(SceneObject.CreateDetached("SceneEnter")).AddComponent<ROEmptySceneEnter>();
}
