using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The game's build list: what a host program registers before it opens the first scene.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public static string FirstScene => GameScene.Name;

    public static void Register(EngineContext context, ContentCatalogue content)
    {
        context.Scenes.Add(GameScene.Definition(content));
        context.Scenes.Add(HomeBuildingScene.Definition(content));
    }
}
