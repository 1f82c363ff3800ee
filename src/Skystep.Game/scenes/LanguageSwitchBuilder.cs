using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The settings window's language switch: a button that reads the language the game speaks now ("English",
/// "中文") and, tapped, switches to the other one. It shares the bottom row with the close button, which stands at
/// <see cref="ClosePosition"/> for it; the row above belongs to the about and more-games entries.
/// </summary>
public static class LanguageSwitchBuilder
{
    public const string NamePhrase = "LANGUAGE_NAME";

    public static readonly Vector2 Position = new(-200f, -310f);
    public static readonly Vector2 Size = new(360f, 150f);

    /// <summary>Where the close button stands beside the switch.</summary>
    public static readonly Vector2 ClosePosition = new(200f, -310f);

    public static Button Add(SceneObject settingsWindow, ContentCatalogue content, TGGameController game)
    {
        var button = HomeParts.CaptionButton(
            settingsWindow, "LanguageButton", content.Sprite(ContentNames.ButtonRectBlue), NamePhrase, Position, Size);
        button.OnClick.AddListener(game.LanguageButtonTapped);
        return button;
    }
}
