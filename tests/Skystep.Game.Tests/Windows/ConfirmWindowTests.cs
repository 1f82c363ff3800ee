/*
 * Pins down the confirm window family of the window stack: sorting order, text alignment, button
 * layout, titles, callbacks, closing and the appear sound. Each test builds its own
 * WindowStackHarness, pops a window through its Helper, and reads the result from the newest
 * window, the helper's blackLayers list and the recording host. Theories go through Pop, which
 * maps a Family value to one of the helper's pop methods, while TemplateOf maps the same value to
 * the template behind it. Tests that tap or dismiss must run the headless clock between steps,
 * because windows and layers arrive and leave over time.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Windows;

public sealed class ConfirmWindowTests
{
    private static readonly Vector3 Centred = new(0f, -274f, 0f);
    /// <summary>
    /// With two choices the buttons stand 261 units either side of the centre, at the same height
    /// as the single centred button.
    /// </summary>
    private static readonly Vector3 ConfirmBeside = new(261f, -274f, 0f);
    private static readonly Vector3 RejectBeside = new(-261f, -274f, 0f);

    /// <summary>
    /// Public because the public theory methods take it as a parameter; WindowTemplateTests uses it
    /// as well.
    /// </summary>
    public enum Family { General, BuyItem, NoCoins, BuyDone, Fever }

    /// <summary>
    /// General and BuyItem must hand the caller's order and alignment through. The other three pop
    /// methods take neither, so their rows pass 10 and MiddleLeft as decoys and expect the window's
    /// own values: 90 for BuyDone, 50 for NoCoins and 150 for Fever, all centred.
    /// </summary>
    [Theory]
    [InlineData(Family.General, false, 50, TextAnchor.MiddleLeft, 50, TextAnchor.MiddleLeft)]
    [InlineData(Family.General, true, 30, TextAnchor.MiddleCenter, 30, TextAnchor.MiddleCenter)]
    [InlineData(Family.BuyItem, false, 50, TextAnchor.MiddleCenter, 50, TextAnchor.MiddleCenter)]
    [InlineData(Family.BuyDone, true, 10, TextAnchor.MiddleLeft, 90, TextAnchor.MiddleCenter)]
    [InlineData(Family.NoCoins, true, 10, TextAnchor.MiddleLeft, 50, TextAnchor.MiddleCenter)]
    [InlineData(Family.Fever, false, 10, TextAnchor.MiddleLeft, 150, TextAnchor.MiddleCenter)]
    public void Each_window_of_the_family_takes_its_order_and_alignment_with_its_black_layer_one_below(
        Family family, bool canCancel, int callersOrder, TextAnchor callersAlign, int order, TextAnchor align)
    {
        using var h = new WindowStackHarness();

        Pop(h, family, "Title", "Some content", canCancel, null, callersOrder, callersAlign);

        // No frame has run since the pop, so everything checked below must be set by the pop call
        // itself.
        var window = h.LastWindow.SceneObject;
        Assert.Equal(order, window.GetComponent<Canvas>()!.EffectiveSortingOrder);
        // Single also proves that one pop lays exactly one layer. For Fever the window is at 150
        // and its layer at 149, so the layer covers whatever sorts below the window but not the
        // window.
        Assert.Equal(order - 1, h.Helper.blackLayers.Single().GetComponent<Canvas>()!.EffectiveSortingOrder);
        var content = window.Find("ContentText")!.GetComponent<Text>()!;
        Assert.Equal("Some content", content.Content);
        Assert.Equal(align, content.Alignment);
        Assert.Same(h.Helper.SceneObject, window.Parent);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
    }

    [Theory]
    [InlineData(Family.General)]
    [InlineData(Family.BuyItem)]
    [InlineData(Family.BuyDone)]
    public void Without_a_cancel_choice_the_laid_out_windows_show_one_centred_confirm_button(Family family)
    {
        using var h = new WindowStackHarness();

        Pop(h, family, "Title", "Content", false, null, 50, TextAnchor.MiddleCenter);

        var window = h.LastWindow.SceneObject;
        Assert.Equal(Centred, window.Find("Confirm")!.Transform.LocalPosition);
        Assert.True(window.Find("Confirm")!.ActiveSelf);
        // Reject must be hidden rather than removed: Find still has to return it here.
        Assert.False(window.Find("Reject")!.ActiveSelf);
    }

    [Theory]
    [InlineData(Family.General)]
    [InlineData(Family.BuyItem)]
    [InlineData(Family.BuyDone)]
    public void With_a_cancel_choice_the_laid_out_windows_put_confirm_right_and_reject_left(Family family)
    {
        using var h = new WindowStackHarness();

        Pop(h, family, "Title", "Content", true, null, 50, TextAnchor.MiddleCenter);

        var window = h.LastWindow.SceneObject;
        Assert.Equal(ConfirmBeside, window.Find("Confirm")!.Transform.LocalPosition);
        Assert.Equal(RejectBeside, window.Find("Reject")!.Transform.LocalPosition);
        Assert.True(window.Find("Reject")!.ActiveSelf);
    }

    [Theory]
    [InlineData(Family.NoCoins, true)]
    [InlineData(Family.NoCoins, false)]
    [InlineData(Family.Fever, false)]
    public void The_no_coins_and_fever_windows_keep_the_buttons_their_templates_have(Family family, bool canCancel)
    {
        using var h = new WindowStackHarness();
        // A spare copy of the template supplies the expected button positions, so this test does
        // not repeat the templates' numbers. It is destroyed before the pop. The confirm position
        // is a struct copied beforehand, whereas rejectAsBuilt is a reference that the asserts
        // still read afterwards.
        var template = TemplateOf(h.Helper, family).Instantiate();
        var confirmAsBuilt = template.Find("Confirm")!.Transform.LocalPosition;
        var rejectAsBuilt = template.Find("Reject")!;
        SceneObject.Destroy(template);

        Pop(h, family, string.Empty, "Content", canCancel, null, 50, TextAnchor.MiddleCenter);

        var window = h.LastWindow.SceneObject;
        // These two guards give the next assert its meaning: if the template already had a
        // laid-out position, a window that was wrongly laid out would pass too.
        Assert.NotEqual(Centred, confirmAsBuilt);
        Assert.NotEqual(ConfirmBeside, confirmAsBuilt);
        Assert.Equal(confirmAsBuilt, window.Find("Confirm")!.Transform.LocalPosition);
        Assert.Equal(rejectAsBuilt.Transform.LocalPosition, window.Find("Reject")!.Transform.LocalPosition);
        // Asking for a cancel choice turns Reject on; not asking leaves it as the template has it,
        // rather than forcing it off.
        Assert.Equal(rejectAsBuilt.ActiveSelf || canCancel, window.Find("Reject")!.ActiveSelf);
    }

    [Theory]
    [InlineData(Family.General, "HOW TO PLAY")]
    [InlineData(Family.BuyItem, "Congratulations")]
    [InlineData(Family.BuyDone, "CONGRATS!")]
    public void A_window_with_a_title_slot_shows_the_callers_title(Family family, string title)
    {
        using var h = new WindowStackHarness();

        Pop(h, family, title, "Content", false, null, 50, TextAnchor.MiddleCenter);

        Assert.Equal(title, h.LastWindow.SceneObject.Find("Title/TitleText")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(Family.Fever, "FEVER MODE")]
    [InlineData(Family.NoCoins, null)]
    public void A_window_without_a_title_slot_ignores_the_title_and_keeps_its_own_ribbon(Family family, string? ribbonCaption)
    {
        using var h = new WindowStackHarness();

        Pop(h, family, "Ignored title", "Content", false, null, 50, TextAnchor.MiddleCenter);

        var window = h.LastWindow.SceneObject;
        Assert.Null(window.Find("Title/TitleText"));
        // Inactive texts are included so that the title cannot end up in a hidden label unnoticed.
        var texts = window.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Content).ToList();
        Assert.DoesNotContain("Ignored title", texts);
        // For NoCoins the expected caption is null, which the null-conditional chain yields when
        // the window has no Ribbon/Caption at all.
        Assert.Equal(ribbonCaption, window.Find("Ribbon/Caption")?.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_callback_hears_the_first_report_only()
    {
        using var h = new WindowStackHarness();
        var heard = new List<bool>();
        h.Helper.PopConfirmWindowNoCoins(string.Empty, "Not enough coins!", true, heard.Add);

        // Calls the controller directly, without buttons or frames, so the window is still there
        // for each report. The second report differs from the first and the third repeats it, so
        // neither a changed nor an equal answer may get through.
        h.LastWindow.ConfirmWindowCall(true);
        h.LastWindow.ConfirmWindowCall(false);
        h.LastWindow.ConfirmWindowCall(true);

        Assert.Equal([true], heard);
        Assert.Null(h.LastWindow.confirmWindowCallback);
    }

    [Theory]
    [InlineData("Confirm", true)]
    [InlineData("Reject", false)]
    public void Tapping_a_real_button_reports_the_choice_and_closes_the_window_with_the_host_told(string buttonName, bool choice)
    {
        using var h = new WindowStackHarness();
        var heard = new List<bool>();
        h.Helper.PopConfirmWindow("Sure?", "Spend 2 coins?", true, heard.Add, 50, TextAnchor.MiddleCenter);
        // Lets the window finish arriving, since Tap aims at where the button stands when it is
        // called.
        h.Runner.RunSeconds(0.5f);
        var window = h.LastWindow.SceneObject;

        h.Tap(window.Find(buttonName)!);
        // Long enough for both the window to leave and its layer to finish fading.
        h.Runner.RunSeconds(0.8f);

        Assert.Equal([choice], heard);
        // The host gets this one message whichever button was tapped; the choice itself travels
        // only through the callback.
        Assert.Equal(["CloseHowToPlayTapped"], h.Host.Received);
        Assert.False(SceneObject.IsAlive(window));
        Assert.Empty(h.Helper.blackLayers);
        // blackLayers is the helper's own list, while LayerObjects looks in the scene, so together
        // they show that the layer was both forgotten and destroyed.
        Assert.Empty(h.LayerObjects);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_window_still_closes()
    {
        using var h = new WindowStackHarness();
        // With rethrowing off, the callback's exception goes to the log instead of ending the
        // test, which lets the rest of the closing be observed.
        h.Runner.Context.RethrowHookExceptions = false;
        h.Helper.PopConfirmWindowFever(string.Empty, "Fever!", false, _ => throw new InvalidOperationException("broken callback"));
        h.Runner.RunSeconds(0.5f);
        var window = h.LastWindow.SceneObject;

        h.Tap(window.Find("Confirm")!);
        h.Runner.RunSeconds(0.8f);

        Assert.Contains(h.Runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken callback", StringComparison.Ordinal));
        Assert.False(SceneObject.IsAlive(window));
        Assert.Empty(h.Helper.blackLayers);
    }

    [Fact]
    public void A_second_close_while_the_window_leaves_does_not_take_the_layer_of_the_menu_under_it()
    {
        using var h = new WindowStackHarness();
        var shop = h.AddMenu("Shop");
        // Puts a second layer under the window's: the shop stands at 30 with its layer at 29, and
        // the NoCoins window at 50 with its layer at 49.
        h.Helper.ShowMenuAndLayBlackLayerNoAnimation(shop, 30);
        h.Helper.PopConfirmWindowNoCoins(string.Empty, "Not enough coins!", true, null);
        h.Runner.RunSeconds(0.5f);
        var window = h.LastWindow;

        window.DismissWindow();
        h.Runner.RunSeconds(0.1f);
        // Comes 0.1 s into the leaving, while the window still exists. If this call took a layer
        // again, it would remove the shop's, which is by then the last one left.
        window.DismissWindow();
        h.Runner.RunSeconds(0.8f);

        Assert.Single(h.Helper.blackLayers);
        // Order 29 shows that the surviving layer is the shop's and not the window's.
        Assert.Equal(29, h.Helper.blackLayers[0].GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(["CloseHowToPlayTapped"], h.Host.Received);
    }

    [Fact]
    public void Each_pop_plays_the_game_cameras_appear_sound_at_the_window_stack_at_three_tenths()
    {
        using var h = new WindowStackHarness();

        h.Helper.PopConfirmWindowBuyDone("CONGRATS!", "WOW! You got 2 coins!", false, null);

        // Looked up before any frame runs, so the sound must exist and be playing as soon as the
        // pop returns.
        var sound = h.Runner.Context.Scenes.FindObjectOfType<AudioSource>()!;
        Assert.Equal("TempAudio", sound.SceneObject.Name);
        Assert.Same(h.GameCam.appearClip, sound.Clip);
        Assert.Equal(ROWindowsHelper.AppearVolume, sound.Volume);
        Assert.Equal(h.Helper.Transform.Position, sound.Transform.Position);
        Assert.True(sound.IsPlaying);
    }

    /// <summary>
    /// Gives the theories one signature for five pop methods. Order and align reach only General
    /// and BuyItem and are dropped for the rest. There is no default case: a Family value without a
    /// case pops nothing, and LastWindow then throws on the empty list.
    /// </summary>
    internal static void Pop(
        WindowStackHarness h, Family family, string title, string content, bool canCancel, Action<bool>? callback, int order, TextAnchor align)
    {
        switch (family)
        {
            case Family.General:
                h.Helper.PopConfirmWindow(title, content, canCancel, callback, order, align);
                break;
            case Family.BuyItem:
                h.Helper.PopConfirmWindowBuyItem(title, content, canCancel, callback, order, align);
                break;
            case Family.NoCoins:
                h.Helper.PopConfirmWindowNoCoins(title, content, canCancel, callback);
                break;
            case Family.BuyDone:
                h.Helper.PopConfirmWindowBuyDone(title, content, canCancel, callback);
                break;
            case Family.Fever:
                h.Helper.PopConfirmWindowFever(title, content, canCancel, callback);
                break;
        }
    }

    /// <summary>
    /// Fever is the fallback arm, so a new Family member needs its own arm here or it is compared
    /// with the Fever template.
    /// </summary>
    private static Template TemplateOf(ROWindowsHelper helper, Family family) => family switch
    {
        Family.General => helper.confirmWindowPrefab,
        Family.BuyItem => helper.confirmWindowPrefab_buyItem,
        Family.NoCoins => helper.confirmWindowPrefab_noCoins,
        Family.BuyDone => helper.confirmWindowPrefab_buyDone,
        _ => helper.confirmWindowPrefab_Fever,
    };
}
