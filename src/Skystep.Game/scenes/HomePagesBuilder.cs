using System.Globalization;
using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.HomeParts;

namespace Skystep.Game;

/// <summary>
/// The home-building scene's two pages, hidden until their buttons show them: the build page (what the sky farm
/// can grow into, with prices) and the missions page (goals to climb toward).
/// </summary>
public static class HomePagesBuilder
{
    private static readonly (string Phrase, int Price)[] Buildings =
        [("BUILD_FARMHOUSE", 200), ("BUILD_BARN", 400), ("BUILD_WINDMILL", 600), ("BUILD_POND", 800)];

    private static readonly (string Phrase, int Goal)[] Missions =
        [("MISSION_CLIMB", 100), ("MISSION_KNOCK_OFF", 20), ("MISSION_COINS", 50), ("MISSION_FEVER", 3), ("MISSION_UNLOCK", 0)];

    private const float RowHeight = 92f;

    public static SceneObject BuildPage(SceneObject root, ContentCatalogue content, TGHomeController home)
    {
        var page = MenuWindow(root, "BuildPage", content.Sprite(ContentNames.WindowBuyItem), "BUILD");
        var hint = WindowParts.Body(page, "Hint", Localized("BUILD_HINT"), new Vector2(0f, 190f), new Vector2(800f, 80f), 40f);
        hint.RaycastTarget = false;
        for (var i = 0; i < Buildings.Length; i++)
        {
            var (phrase, price) = Buildings[i];
            var y = 90f - (i * RowHeight);
            Row(page, phrase, Localized(phrase), y);
            var priceLine = WindowParts.Body(page, phrase + "Price", price.ToString(CultureInfo.InvariantCulture), new Vector2(300f, y), new Vector2(160f, 80f), 44f);
            priceLine.Alignment = TextAnchor.MiddleRight;
            WindowParts.Picture(page, phrase + "Coin", content.Sprite(ContentNames.CoinIcon), new Vector2(140f, y), new Vector2(64f, 64f));
        }

        var close = CloseButton(page, content, new Vector2(0f, -300f));
        close.OnClick.AddListener(home.BuildCloseTapped);
        TGWindowKeys.AddTo(page, back: close, main: close);
        return page;
    }

    public static SceneObject MissionsPage(SceneObject root, ContentCatalogue content, TGHomeController home)
    {
        var page = MenuWindow(root, "MissionsPage", content.Sprite(ContentNames.WindowConfirm), "MISSIONS");
        for (var i = 0; i < Missions.Length; i++)
        {
            var (phrase, goal) = Missions[i];
            var line = Localized(phrase).Replace("{0}", goal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            Row(page, phrase, line, 200f - (i * RowHeight));
        }

        var close = CloseButton(page, content, new Vector2(0f, -300f));
        close.OnClick.AddListener(home.MissionsPageCloseTapped);
        TGWindowKeys.AddTo(page, back: close, main: close);
        return page;
    }

    private static void Row(SceneObject page, string name, string content, float y)
    {
        var text = WindowParts.Body(page, name, content, new Vector2(-40f, y), new Vector2(760f, 80f), 44f);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;
    }

    private static Button CloseButton(SceneObject page, ContentCatalogue content, Vector2 at) =>
        CaptionButton(page, "CloseButton", content.Sprite(ContentNames.ButtonRectRed), "CLOSE", at, MenuBuilders.WideButtonSize);

    private static string Localized(string phrase) => EngineContext.Current.Localization.Get(phrase);
}
