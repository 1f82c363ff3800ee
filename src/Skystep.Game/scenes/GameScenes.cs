using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The game's build list: what a host program registers before it opens the first scene.</summary>
public static class GameScenes
{
    /// <summary>The scene the app opens on; it leads through "loading" to "game".</summary>
    public static string FirstScene => EntryScene.Name;

    /// <summary>Every scene <see cref="Register"/> adds, in build order.</summary>
    public static IReadOnlyList<string> Names { get; } = [EntryScene.Name, LoadingScene.Name, GameScene.Name, HomeBuildingScene.Name];

    /// <summary>
    /// In build order: the entry scene opens position 1, the loading scene. The art must have every character and
    /// monster kind of the content's tables, or this fails naming what is missing.
    /// </summary>
    public static void Register(EngineContext context, ContentCatalogue content)
    {
        content.Characters.CheckArt(content);
        content.KindTable.CheckArt(content);
        var state = GameState.Of(context);
        state.Characters = content.Characters;
        state.MonsterKinds = content.KindTable;
        context.Scenes.Add(EntryScene.Definition());
        context.Scenes.Add(LoadingScene.Definition(content));
        context.Scenes.Add(GameScene.Definition(content));
        context.Scenes.Add(HomeBuildingScene.Definition(content));
    }
}
