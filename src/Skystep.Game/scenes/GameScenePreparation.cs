using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// What a background load of the game scene does ahead of building it, one step a frame: the catalogue's texts
/// and font folder, then both fonts read and parsed, so the scene's labels lay out at once.
/// </summary>
public static class GameScenePreparation
{
    public static IReadOnlyList<Action> Steps(ContentCatalogue content) =>
    [
        () => GameScene.UseContentTextsAndFonts(content),
        () => LoadFont(InterfaceParts.RegularFont),
        () => LoadFont(InterfaceParts.BoldFont),
    ];

    // The library keeps what it finds (and logs what it cannot), so the scene's labels get the parsed font.
    private static void LoadFont(string name) => UserInterface.Of(EngineContext.Current).Fonts.Find(name);
}
