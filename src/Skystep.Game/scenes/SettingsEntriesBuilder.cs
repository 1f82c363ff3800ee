using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.HomeParts;

namespace Skystep.Game;

/// <summary>
/// The settings window's about and more-games entries, side by side above its close button. <see cref="SettingHome"/>
/// shows them or hides them by the distribution channel the first time the window opens.
/// </summary>
public static class SettingsEntriesBuilder
{
    public const string MoreGamesAddress = "https://skystep.app/games";

    public static readonly Vector2 EntrySize = new(340f, 110f);
    public const float EntriesY = -150f;

    public static void Build(SceneObject window, ContentCatalogue content, TGGameController game)
    {
        var about = CaptionButton(window, "AboutEntry", content.Sprite(ContentNames.ButtonRectOrange), "ABOUT", new Vector2(-190f, EntriesY), EntrySize);
        // The about window takes the settings window's place rather than piling on it at the same order.
        about.OnClick.AddListener(() =>
        {
            game.SettingButtonCloseTapped();
            game.AboutUsButtonTapped();
        });
        var more = CaptionButton(window, "MoreGamesEntry", content.Sprite(ContentNames.ButtonRectBlue), "MORE_GAMES", new Vector2(190f, EntriesY), EntrySize);
        more.OnClick.AddListener(() => SystemBrowser.Open(MoreGamesAddress));

        var entries = window.AddComponent<SettingHome>();
        entries.about = about.SceneObject;
        entries.more = more.SceneObject;
    }
}
