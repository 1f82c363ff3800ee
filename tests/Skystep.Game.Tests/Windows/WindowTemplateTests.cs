/*
 * Checks the windows that WindowStackBuilder makes from the content catalogue: the children their
 * controllers need, the pictures they depend on, and whether the texts fit. The first and last
 * tests inspect popped windows through WindowStackHarness, and the first borrows Pop and Family
 * from ConfirmWindowTests. The middle test calls the builder directly with an incomplete
 * catalogue.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class WindowTemplateTests
{
    [Theory]
    [InlineData(ConfirmWindowTests.Family.General, ContentNames.WindowConfirm, true)]
    [InlineData(ConfirmWindowTests.Family.BuyItem, ContentNames.WindowBuyItem, true)]
    [InlineData(ConfirmWindowTests.Family.BuyDone, ContentNames.WindowBuyDone, true)]
    [InlineData(ConfirmWindowTests.Family.NoCoins, ContentNames.WindowNoCoins, false)]
    [InlineData(ConfirmWindowTests.Family.Fever, ContentNames.WindowFever, false)]
    public void Each_confirm_window_holds_what_its_controller_looks_for_on_its_own_board(
        ConfirmWindowTests.Family family, string board, bool hasTitleSlot)
    {
        using var h = new WindowStackHarness();

        ConfirmWindowTests.Pop(h, family, "T", "C", true, null, 50, TextAnchor.MiddleCenter);

        var window = h.LastWindow.SceneObject;
        Assert.NotNull(window.RectTransform);
        Assert.NotNull(window.GetComponent<Canvas>());
        Assert.NotNull(window.Find("ContentText")!.GetComponent<Text>());
        Assert.NotNull(window.Find("Confirm")!.GetComponent<Button>());
        Assert.NotNull(window.Find("Reject")!.GetComponent<Button>());
        // Runs both ways: General, BuyItem and BuyDone must have the title text, while NoCoins and
        // Fever must not.
        Assert.Equal(hasTitleSlot, window.Find("Title/TitleText")?.GetComponent<Text>() is not null);
        Assert.Equal(board, window.Find("Board")!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(ContentNames.BlackLayer)]
    [InlineData(ContentNames.WindowConfirm)]
    [InlineData(ContentNames.WindowFever)]
    [InlineData(ContentNames.WindowLoading)]
    [InlineData(ContentNames.LoadingSpinner)]
    [InlineData(ContentNames.ButtonRectRed)]
    [InlineData(ContentNames.CoinIcon)]
    public void A_catalogue_missing_a_window_picture_fails_the_build_not_the_pop(string missing)
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        var content = new ContentCatalogue();
        // Copies each sprite except the one under test, so the failure can be put down to that
        // picture and the error message must name it.
        foreach (var name in WindowStackHarness.Content.SpriteNames.Where(n => n != missing))
        {
            content.AddSprite(WindowStackHarness.Content.Sprite(name));
        }

        var error = Assert.Throws<ContentMissingException>(() => WindowStackBuilder.Build(SceneObject.CreateDetached("UI", isRect: true), content));
        Assert.Contains(missing, error.Message);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void The_how_to_play_rules_fit_the_general_window_and_every_caption_fits_its_ribbon_or_button(string language)
    {
        using var h = new WindowStackHarness(language: language);
        var localization = h.Runner.Context.Localization;
        // The table holds line breaks as a backslash followed by n. They become real line breaks
        // here, so the height is measured over the lines as laid out.
        var rules = localization.Get("HOWTOPLAY").Replace("\\n", "\n", StringComparison.Ordinal);

        // The cancel choice is on so that the general window shows both buttons. Neither window is
        // closed, so the loop below visits both.
        h.Helper.PopConfirmWindow(localization.Get("HOW TO PLAY"), rules, true, null, 50, TextAnchor.MiddleLeft);
        h.Helper.PopConfirmWindowFever(string.Empty, localization.Get("IN FEVER MODE, MORE ANIMALS WILL APPEAR!"), false, null);

        foreach (var window in h.Windows.Select(w => w.SceneObject))
        {
            var content = window.Find("ContentText")!.GetComponent<Text>()!;
            // The lower bound of 1 rejects a text that measures as nothing, which would otherwise
            // count as fitting.
            Assert.InRange(content.PreferredHeight, 1f, content.RectTransform!.Size.Y);
            foreach (var caption in window.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t != content))
            {
                // Captions must leave 40 units of their box's width free. Inactive ones are
                // measured too, so a hidden button's caption has to fit as well.
                Assert.InRange(caption.PreferredWidth, 1f, caption.RectTransform!.Size.X - 40f);
            }
        }

        // Building the stack and popping both windows in this language must log nothing at Warning
        // level or above.
        Assert.DoesNotContain(h.Runner.Log.Lines, l => l.Level >= LogLevel.Warning);
    }
}
