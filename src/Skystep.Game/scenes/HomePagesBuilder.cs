/*
 * Lays out two pop-up pages from fixed tables, one row per table entry. HomeBuildingScene.Build
 * calls BuildPage and MissionsPage once each and stores the returned windows on the
 * TGHomeController, which also supplies the close handlers. PageRows takes the board size and row
 * count and gives both pages their row width, row height and button position, so the offsets here
 * are measured from a plate's left edge and converted to centres. The localisation must be loaded
 * before either method runs, because row texts are looked up while building.
 */
using System.Globalization;
using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.HomeParts;

namespace Skystep.Game;

/// <summary>
/// The home-building scene's two pages, hidden until their buttons show them: the build page (what the sky farm
/// can grow into, with prices) and the missions page (goals to climb toward). Each line sits on its own plate
/// between the title ribbon and the close button (<see cref="PageRows"/>).
/// </summary>
public static class HomePagesBuilder
{
    private static readonly (string Phrase, int Price)[] Buildings =
        [("BUILD_FARMHOUSE", 200), ("BUILD_BARN", 400), ("BUILD_WINDMILL", 600), ("BUILD_POND", 800)];

    /// <summary>
    /// Goal replaces "{0}" in the translated phrase; a phrase without that placeholder is shown
    /// unchanged.
    /// </summary>
    private static readonly (string Phrase, int Goal, string Icon)[] Missions =
    [
        ("MISSION_CLIMB", 100, ContentNames.IconRate), ("MISSION_KNOCK_OFF", 20, ContentNames.KnockBurst),
        ("MISSION_COINS", 50, ContentNames.CoinIcon), ("MISSION_FEVER", 3, ContentNames.FeverBadge),
        ("MISSION_UNLOCK", 0, ContentNames.IconShop),
    ];

    public const float LineFontSize = 44f;
    private const float HintHeight = 70f;
    private const float TextMargin = 36f;
    private const float IconSize = 84f;

    /// <summary>
    /// The window comes back inactive, as MenuWindow leaves it, with its rows and close button
    /// already attached.
    /// </summary>
    public static SceneObject BuildPage(SceneObject root, ContentCatalogue content, TGHomeController home)
    {
        var board = content.Sprite(ContentNames.WindowBuild);
        var page = MenuWindow(root, "BuildPage", board, "BUILD");
        // The last argument sets aside the hint's height plus one gap, matching the space the hint
        // takes above the first row.
        var rows = new PageRows(board.Size, Buildings.Length, MenuBuilders.WideButtonSize.Y, HintHeight + PageRows.Gap);
        var hint = WindowParts.Body(page, "Hint", Localized("BUILD_HINT"), new Vector2(0f, rows.Top + PageRows.Gap + HintHeight / 2f),
            new Vector2(rows.Width, HintHeight), 40f);
        hint.RaycastTarget = false;
        for (var i = 0; i < Buildings.Length; i++)
        {
            var (phrase, price) = Buildings[i];
            var plate = rows.Plate(page, phrase, i, content.Sprite(ContentNames.RowPlate));
            const float priceWidth = 150f;
            // Columns are worked out from the right edge. With a row 800 wide, the price starts at
            // 614, the coin's 84-wide square covers 530 to 614, and the name runs from 36 to 494,
            // one margin short of the coin.
            var priceLeft = rows.Width - TextMargin - priceWidth;
            Line(plate, "Name", Localized(phrase), TextMargin, priceLeft - IconSize - 2f * TextMargin, rows, TextAnchor.MiddleLeft);
            WindowParts.Picture(plate, "Coin", content.Sprite(ContentNames.CoinIcon),
                new Vector2(-rows.Width / 2f + priceLeft - IconSize / 2f, 0f), new Vector2(64f, 64f));
            var priceLine = Line(plate, "Price", price.ToString(CultureInfo.InvariantCulture), priceLeft, priceWidth, rows, TextAnchor.MiddleRight);
            priceLine.Color = new Color(0.72f, 0.45f, 0.05f, 1f);
        }

        var close = CloseButton(page, content, new Vector2(0f, rows.ButtonY));
        close.OnClick.AddListener(home.BuildCloseTapped);
        // Back and main key both press the close button, the one control on this page.
        TGWindowKeys.AddTo(page, back: close, main: close);
        return page;
    }

    public static SceneObject MissionsPage(SceneObject root, ContentCatalogue content, TGHomeController home)
    {
        var board = content.Sprite(ContentNames.WindowMissions);
        var page = MenuWindow(root, "MissionsPage", board, "MISSIONS");
        var rows = new PageRows(board.Size, Missions.Length, MenuBuilders.WideButtonSize.Y);
        for (var i = 0; i < Missions.Length; i++)
        {
            var (phrase, goal, icon) = Missions[i];
            var plate = rows.Plate(page, phrase, i, content.Sprite(ContentNames.RowPlate));
            WindowParts.Picture(plate, "Icon", content.Sprite(icon), new Vector2(-rows.Width / 2f + TextMargin + IconSize / 2f, 0f), IconFit(content.Sprite(icon)));
            var text = Localized(phrase).Replace("{0}", goal.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            // Text starts at 36 + 84 + 18 = 138, half a margin after the icon square, and ends one
            // margin before the plate's right edge.
            var left = TextMargin + IconSize + TextMargin / 2f;
            Line(plate, "Line", text, left, rows.Width - left - TextMargin, rows, TextAnchor.MiddleLeft);
        }

        var close = CloseButton(page, content, new Vector2(0f, rows.ButtonY));
        close.OnClick.AddListener(home.MissionsPageCloseTapped);
        TGWindowKeys.AddTo(page, back: close, main: close);
        return page;
    }

    /// <summary>One line of a row, <paramref name="width"/> wide, starting <paramref name="left"/> from the plate's left edge.</summary>
    private static Text Line(SceneObject plate, string name, string content, float left, float width, PageRows rows, TextAnchor alignment)
    {
        // Children are placed by their centres, measured from the plate's middle. For a row 800
        // wide, left 138 and width 626 give -400 + 138 + 313 = 51.
        var centre = new Vector2(-rows.Width / 2f + left + width / 2f, 0f);
        var text = WindowParts.Body(plate, name, content, centre, new Vector2(width, rows.RowHeight), LineFontSize);
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An icon's size within the icon square, keeping its proportions.</summary>
    private static Vector2 IconFit(Sprite sprite)
    {
        // The longer side becomes 84, so a 168 by 84 picture shrinks to 84 by 42 and a smaller one
        // is enlarged. The sprite must have a non-zero size.
        var scale = IconSize / MathF.Max(sprite.Size.X, sprite.Size.Y);
        return sprite.Size * scale;
    }

    private static Button CloseButton(SceneObject page, ContentCatalogue content, Vector2 at) =>
        CaptionButton(page, "CloseButton", content.Sprite(ContentNames.ButtonRectRed), "CLOSE", at, MenuBuilders.WideButtonSize);

    /// <summary>
    /// Reads the text once, at build time, unlike the title and close caption, which use
    /// TGLocalizedLabel.
    /// </summary>
    private static string Localized(string phrase) => EngineContext.Current.Localization.Get(phrase);
}
