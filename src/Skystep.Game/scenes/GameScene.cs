using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The game scene "game": everything that runs one game, its world and its interface.</summary>
public static class GameScene
{
    public const string Name = "game";

    public static SceneDefinition Definition(ContentCatalogue content) =>
        new(Name, scene => Build(scene, content), GameScenePreparation.Steps(content));

    /// <summary>Builds every object wired and detached, then adds them: the run first, the interface last.</summary>
    public static GameWorld Build(Scene scene, ContentCatalogue content)
    {
        GameSortingLayers.Configure();
        UseContentTextsAndFonts(content);
        var world = GameWorldBuilder.Create(content);
        var ui = GameInterfaceBuilder.Create(content, world.Run);
        world.AttachTo(scene);
        scene.AddRoot(ui);
        HostObjectsBuilder.Build(scene, ui, content, world.Run);
        return world;
    }

    /// <summary>The labels read the catalogue's texts and find its fonts wherever its assets folder is.</summary>
    internal static void UseContentTextsAndFonts(ContentCatalogue content)
    {
        var context = EngineContext.Current;
        context.Localization.Table = content.Texts;
        if (content.AssetsFolder is { } assets)
        {
            var fonts = Path.Combine(assets, "fonts");
            var library = UserInterface.Of(context).Fonts;
            if (!library.Folders.Contains(fonts))
            {
                library.AddFolder(fonts);
            }
        }
    }
}
