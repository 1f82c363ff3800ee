using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The game scene "game": everything that runs one game. Each subsystem adds its part here.</summary>
public static class GameScene
{
    public const string Name = "game";

    public static SceneDefinition Definition(ContentCatalogue content) => new(Name, scene => Build(scene, content));

    public static void Build(Scene scene, ContentCatalogue content) => GameWorldBuilder.Build(scene, content);
}
