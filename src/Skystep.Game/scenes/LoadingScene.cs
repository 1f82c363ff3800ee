using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.InterfaceParts;

namespace Skystep.Game;

/// <summary>
/// The loading scene "loading": over the sky, the logo group (the game's logo and the team's line) and, once it
/// has faded, the loading word with its counter. It also switches big displays to full resolution and tells the
/// host that the logo is showing.
/// </summary>
public static class LoadingScene
{
    public const string Name = "loading";

    public const string TeamLine = "Skystep team";

    public static SceneDefinition Definition(ContentCatalogue content) => new(Name, scene => Build(scene, content));

    public static CPreloadScript Build(Scene scene, ContentCatalogue content)
    {
        GameScene.UseContentTextsAndFonts(content);
        var root = SceneObject.CreateDetached("Canvas", isRect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<ROImageQualityController>();

        var preload = root.AddComponent<CPreloadScript>();
        preload.bgImage = Picture(Stretched(root, "Background"), content.Sprite(ContentNames.BackgroundOriginal));
        preload.logos = Logos(root, content);

        var loading = Stretched(root, "LoadingWindow");
        preload.loadingWindow = loading.AddComponent<CanvasGroup>();
        preload.text = Label(Rect(loading, "LoadingText", Bottom, new Vector2(0f, 420f), new Vector2(1100f, 120f)), string.Empty, 72f, bold: true);

        scene.AddRoot(root);
        // The logo message goes out through the sender, as every message to the host does.
        scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.SenderName)).AddComponent<SendMsgAndroidUtil>();
        return preload;
    }

    /// <summary>The game's logo in <paramref name="language"/>: the Chinese one, or the English one for every other.</summary>
    public static Sprite LogoFor(ContentCatalogue content, string language) =>
        content.Sprite(language == GameLanguage.Chinese ? ContentNames.ChineseLogo : ContentNames.Logo);

    private static CanvasGroup Logos(SceneObject root, ContentCatalogue content)
    {
        var logos = Rect(root, "Logos", Centre, new Vector2(0f, 180f), new Vector2(1100f, 600f));
        var group = logos.AddComponent<CanvasGroup>();
        logos.AddComponent<MD>();
        Picture(Rect(logos, "Logo", Centre, new Vector2(0f, 60f), new Vector2(1040f, 380f)), LogoFor(content, GameLanguage.Of(EngineContext.Current)));
        Label(Rect(logos, "Team", Centre, new Vector2(0f, -220f), new Vector2(900f, 90f)), TeamLine, 56f);
        return group;
    }
}
