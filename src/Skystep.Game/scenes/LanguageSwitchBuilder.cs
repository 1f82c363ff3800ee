using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The settings window's language switch: a button that reads the language the game speaks now ("English",
/// "中文") and, tapped, switches to the other one.
/// </summary>
public static class LanguageSwitchBuilder
{
    public const string NamePhrase = "LANGUAGE_NAME";

    public static readonly Vector2 Position = new(0f, -150f);
    public static readonly Vector2 Size = new(400f, 120f);

    public static Button Add(SceneObject settingsWindow, ContentCatalogue content, TGGameController game)
    {
        var button = HomeParts.CaptionButton(
            settingsWindow, "LanguageButton", content.Sprite(ContentNames.ButtonRectBlue), NamePhrase, Position, Size);
        button.OnClick.AddListener(game.LanguageButtonTapped);
        return button;
    }
}
