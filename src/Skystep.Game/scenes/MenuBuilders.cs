/*
 * Builds the settings, about and pause windows under one root and hands each to the game
 * controller, which then holds them as its layers. Each private builder makes a window, adds its
 * buttons, ties their clicks to controller methods or to a component on the button, and registers
 * which button the window's keys stand for. Build runs the three builders first and only then
 * adjusts their layout components, since it reads the windows back from the controller's fields.
 * The settings window is finished by other builders, which add their own entries to it.
 */
using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.HomeParts;

namespace Skystep.Game;

/// <summary>
/// The menu windows of the game scene, each hidden until the window stack shows it: settings (the sound and music
/// switches), about (a few lines on the game, the font's credit, the Weibo button) and pause (resume, home).
/// </summary>
public static class MenuBuilders
{
    /// <summary>
    /// Shared by both buttons of the about window, so a change here resizes the two together.
    /// </summary>
    public static readonly Vector2 WideButtonSize = new(420f, 160f);

    public static void Build(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        game.settingsLayer = Settings(root, content, game);
        game.aboutusLayer = About(root, content, game);
        game.pauseLayer = Pause(root, content, game);
        foreach (var menu in new[] { game.settingsLayer, game.aboutusLayer, game.pauseLayer })
        {
            // The window stack sizes these afresh at every show; the adjuster's own pass at the first show would
            // size them a second time, so it only places them.
            menu.GetComponent<ROLayoutAdjuster>()!.adjustSize = false;
        }
    }

    /// <summary>
    /// The sound and music buttons mirror each other about the window's centre line, at minus and
    /// plus the same spacing.
    /// </summary>
    private static SceneObject Settings(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var window = MenuWindow(root, "SettingsLayer", content.Sprite(ContentNames.WindowSettings), "SETTINGS");
        var sound = RoundButton(window, "SoundButton", content, ContentNames.ButtonRoundGreen, ContentNames.IconSoundOn,
            InterfaceParts.Centre, new Vector2(-RecordSwitchBuilder.Spacing, 100f), "SOUND", 1.1f);
        // The component has to be added before the next line looks it up to bind its tap handler;
        // the lookup assumes it is there.
        sound.SceneObject.AddComponent<TGSoundButton>().settings = game;
        sound.OnClick.AddListener(sound.SceneObject.GetComponent<TGSoundButton>()!.ButtonTapped);
        DarkCaption(sound.SceneObject);
        var music = RoundButton(window, "MusicButton", content, ContentNames.ButtonRoundGreen, ContentNames.IconMusicOn,
            InterfaceParts.Centre, new Vector2(RecordSwitchBuilder.Spacing, 100f), "MUSIC", 1.1f);
        music.SceneObject.AddComponent<TGMusicButton>().settings = game;
        music.OnClick.AddListener(music.SceneObject.GetComponent<TGMusicButton>()!.ButtonTapped);
        DarkCaption(music.SceneObject);
        // Place and size come from the language switch so the pair stays matched: centres at x
        // -200 and 200 with width 360 leave a gap of 40 between them.
        var close = CaptionButton(
            window, "CloseButton", content.Sprite(ContentNames.ButtonRectRed), "CLOSE", LanguageSwitchBuilder.ClosePosition, LanguageSwitchBuilder.Size);
        close.OnClick.AddListener(game.SettingButtonCloseTapped);
        TGWindowKeys.AddTo(window, back: close, main: close).backKeyLine = "-------------------- SettingHome ESC";
        LanguageSwitchBuilder.Add(window, content, game);
        RecordSwitchBuilder.Build(window, content, game);
        SettingsEntriesBuilder.Build(window, content, game);
        return window;
    }

    private static SceneObject About(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var window = MenuWindow(root, "AboutUsLayer", content.Sprite(ContentNames.WindowAbout), "ABOUT");
        // Created with no words of its own; the text component added below goes on the same
        // object.
        var text = WindowParts.Body(window, "AboutText", string.Empty, new Vector2(0f, 110f), new Vector2(780f, 520f), 42f);
        text.RaycastTarget = false;
        text.SceneObject.AddComponent<TGAboutText>();
        game.weiboButton = CaptionButton(
            window, "WeiboButton", content.Sprite(ContentNames.ButtonRectOrange), "FOLLOW_US", new Vector2(0f, -245f), WideButtonSize);
        game.weiboButton.OnClick.AddListener(game.WeiboButtonTapped);
        // The controller keeps this button and the Weibo one in fields, so it can reach both after
        // the window is built.
        game.aboutUsCloseButton = CaptionButton(
            window, "CloseButton", content.Sprite(ContentNames.ButtonRectRed), "CLOSE", TGGameController.AboutCloseAlone, WideButtonSize);
        game.aboutUsCloseButton.OnClick.AddListener(game.AboutUsButtonCloseTapped);
        TGWindowKeys.AddTo(window, back: game.aboutUsCloseButton, main: game.aboutUsCloseButton);
        return window;
    }

    private static SceneObject Pause(SceneObject root, ContentCatalogue content, TGGameController game)
    {
        var window = MenuWindow(root, "PauseLayer", content.Sprite(ContentNames.WindowPause), "PAUSED");
        var resume = CaptionButton(
            window, "ResumeButton", content.Sprite(ContentNames.ButtonRectGreen), "RESUME", new Vector2(0f, 60f), new Vector2(480f, 180f));
        resume.OnClick.AddListener(game.PauseButtonCloseTapped);
        // Back and main both mean resume, so leaving for home takes a press on the other button.
        TGWindowKeys.AddTo(window, back: resume, main: resume).backKeyLine = "-------------------- PauseLayer ESC";
        CaptionButton(window, "HomeButton", content.Sprite(ContentNames.ButtonRectBlue), "HOME", new Vector2(0f, -200f), new Vector2(480f, 180f))
            .OnClick.AddListener(game.PauseHomeTapped);
        return window;
    }

    /// <summary>Captions under buttons on a light board read in the boards' dark brown, without an outline.</summary>
    public static void DarkCaption(SceneObject button)
    {
        // A button with no "Caption" child, or whose caption has no Text, is left as it was
        // without an error.
        if (button.FindChild("Caption")?.GetComponent<Text>() is { } caption)
        {
            caption.Color = WindowParts.BodyColor;
            caption.OutlineWidth = 0f;
        }
    }
}
