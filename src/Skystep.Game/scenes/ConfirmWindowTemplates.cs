using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The five confirm and notice windows: a board picture with a ribbon across its top, the content on the light
/// board, and a green "Confirm" and a red "Reject" button that report the choice and close the window. Pictures
/// are looked up when the templates are made, so a missing one fails the scene build; captions are read in the
/// language of the moment each copy is made.
/// </summary>
public static class ConfirmWindowTemplates
{
    public const string ConfirmPhrase = "CONFIRM";
    public const string OkPhrase = "OK";
    public const string CancelPhrase = "CANCEL";
    public const string FeverPhrase = "FEVER_MODE";

    public static readonly Vector2 ButtonSize = new(340f, 140f);

    /// <summary>Both buttons side by side, where the general layout puts them too.</summary>
    private static readonly Look SideBySide = new(
        string.Empty, string.Empty, 106f, OkPhrase,
        ROConfirmController.ConfirmBesideRejectPosition, ROConfirmController.RejectPosition, RejectShown: true);

    public static Template General(ContentCatalogue content) =>
        Build(content, SideBySide with { Name = "ConfirmWindow", Board = ContentNames.WindowConfirm, ConfirmPhrase = ConfirmPhrase });

    public static Template BuyItem(ContentCatalogue content) =>
        Build(content, SideBySide with { Name = "ConfirmWindowBuyItem", Board = ContentNames.WindowBuyItem });

    public static Template BuyDone(ContentCatalogue content) =>
        Build(content, SideBySide with { Name = "ConfirmWindowBuyDone", Board = ContentNames.WindowBuyDone });

    /// <summary>
    /// Always popped with a cancel choice and never laid out by the stack, so its two buttons stand a little
    /// closer and lower than the general layout. Its ribbon carries a coin, not a title.
    /// </summary>
    public static Template NoCoins(ContentCatalogue content) =>
        Build(content, new Look(
            "ConfirmWindowNoCoins", ContentNames.WindowNoCoins, 106f, OkPhrase,
            new Vector3(230f, -282f, 0f), new Vector3(-230f, -282f, 0f), RejectShown: true) { RibbonIcon = ContentNames.CoinIcon });

    /// <summary>
    /// A notice with one centred button, kept as is by the stack; its ribbon always reads "fever mode" (the
    /// notice is popped with an empty title). The rejecting button is there for the stack to find but never shown.
    /// </summary>
    public static Template Fever(ContentCatalogue content) =>
        Build(content, new Look(
            "ConfirmWindowFever", ContentNames.WindowFever, 186f, OkPhrase,
            new Vector3(0f, -300f, 0f), new Vector3(-230f, -300f, 0f), RejectShown: false) { RibbonPhrase = FeverPhrase });

    private static Template Build(ContentCatalogue content, Look look)
    {
        var board = content.Sprite(look.Board);
        var confirmPicture = content.Sprite(ContentNames.ButtonRectGreen);
        var rejectPicture = content.Sprite(ContentNames.ButtonRectRed);
        var icon = look.RibbonIcon is { } iconName ? content.Sprite(iconName) : null;
        return new Template(look.Name, () =>
        {
            var window = SceneObject.CreateDetached(look.Name, isRect: true);
            window.RectTransform!.SizeDelta = board.Size;
            window.AddComponent<Canvas>();
            var controller = window.AddComponent<ROConfirmController>();
            WindowParts.Picture(window, "Board", board, Vector2.Zero);
            AddRibbon(window, look, board.Size.Y, icon);
            AddContent(window, look, board.Size);

            var confirm = WindowParts.ChunkyButton(
                window, "Confirm", confirmPicture, WindowTemplates.Localized(look.ConfirmPhrase), Flat(look.ConfirmAt), ButtonSize);
            Report(confirm, controller, choice: true);
            var reject = WindowParts.ChunkyButton(
                window, "Reject", rejectPicture, WindowTemplates.Localized(CancelPhrase), Flat(look.RejectAt), ButtonSize);
            Report(reject, controller, choice: false);
            reject.SceneObject.SetActive(look.RejectShown);
            TGWindowKeys.AddTo(window, back: reject, main: confirm);
            return window;
        });
    }

    /// <summary>The caller's title on the ribbon at "Title/TitleText", or the window's own caption or icon there instead.</summary>
    private static void AddRibbon(SceneObject window, Look look, float boardHeight, Sprite? icon)
    {
        var line = new Vector2(0f, boardHeight / 2f - look.RibbonFromTop);
        var captionSize = new Vector2(600f, 100f);
        if (icon is not null)
        {
            var ribbon = WindowParts.Rect(window, "Ribbon", line, captionSize);
            WindowParts.Picture(ribbon, "Icon", icon, Vector2.Zero, new Vector2(112f, 112f));
        }
        else if (look.RibbonPhrase is { } phrase)
        {
            var ribbon = WindowParts.Rect(window, "Ribbon", line, captionSize);
            WindowParts.Caption(ribbon, "Caption", WindowTemplates.Localized(phrase), Vector2.Zero, captionSize, 60f);
        }
        else
        {
            var title = WindowParts.Rect(window, "Title", line, captionSize);
            WindowParts.Caption(title, "TitleText", string.Empty, Vector2.Zero, captionSize, 60f);
        }
    }

    /// <summary>The content fills the board between the ends of the ribbon's tails and the buttons' tops.</summary>
    private static void AddContent(SceneObject window, Look look, Vector2 boardSize)
    {
        const float ribbonReachBelowLine = 120f;
        const float margin = 14f;
        var top = boardSize.Y / 2f - look.RibbonFromTop - ribbonReachBelowLine - margin;
        var bottom = look.ConfirmAt.Y + ButtonSize.Y / 2f + margin;
        var text = WindowParts.Body(
            window, "ContentText", string.Empty, new Vector2(0f, (top + bottom) / 2f), new Vector2(boardSize.X - 200f, top - bottom), 52f);
        text.RaycastTarget = false;
    }

    /// <summary>Reports, then closes, even if the caller's callback fails: a stuck window would cover the game for good.</summary>
    private static void Report(Button button, ROConfirmController controller, bool choice) =>
        button.OnClick.AddListener(() =>
        {
            try
            {
                controller.ConfirmWindowCall(choice);
            }
            finally
            {
                controller.DismissWindow();
            }
        });

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    /// <summary>
    /// How one window differs from the others. <see cref="RibbonFromTop"/> is the ribbon's centre line in the
    /// board picture, in pixels from its top edge.
    /// </summary>
    private sealed record Look(
        string Name, string Board, float RibbonFromTop, string ConfirmPhrase, Vector3 ConfirmAt, Vector3 RejectAt, bool RejectShown)
    {
        /// <summary>A caption of the window's own on the ribbon; the caller's title is then ignored.</summary>
        public string? RibbonPhrase { get; init; }

        /// <summary>A picture on the ribbon in place of a title.</summary>
        public string? RibbonIcon { get; init; }
    }
}
