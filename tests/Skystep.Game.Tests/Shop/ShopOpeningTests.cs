/*
 * Follows the shop window from opening to closing. ShopHarness stores a selection and unlocks
 * before the scene starts, and opening then builds 17 entries, glides to the selected one and
 * sends the host a message. The tests look at the list both during the first glide and at rest.
 * Closing through the game controller destroys the entries and tells the host, whereas the layer's
 * own CloseSelf only hides the window, and in both cases the window object survives for the next
 * opening.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Shop;

/// <summary>Opening and closing the shop: the list it fills, how it first glides, how it focuses, and what closing leaves.</summary>
public sealed class ShopOpeningTests
{
    [Fact]
    public void A_first_launch_shows_the_first_character_in_colour_and_the_others_as_black_silhouettes_with_selected_disabled()
    {
        using var shop = new ShopHarness(coins: 0);
        shop.OpenAndSettle();

        Assert.True(shop.Game.shopLayer.ActiveInHierarchy);
        Assert.Equal(17, shop.Entries.Count);
        // Locked characters use the same front sprite as owned ones. The silhouette is only a
        // black tint on the image, so RGB is 1 for character 0 and 0 for the others.
        for (var i = 0; i < 17; i++)
        {
            var entry = shop.Entries[i];
            Assert.Equal(new Vector2(600f + 317f * i, 15f), entry.RectTransform!.AnchoredPosition);
            Assert.Same(shop.Game.charFronts[i], shop.EntryImage(i).Sprite);
            Assert.Equal(shop.Game.charFronts[i].Size, entry.RectTransform.Size);
            var colour = shop.EntryImage(i).Color;
            var rgb = i == 0 ? 1f : 0f;
            Assert.Equal((rgb, rgb, rgb), (colour.R, colour.G, colour.B));
        }

        // One spacing per entry plus a fixed 900: 5389 + 900 = 6289.
        Assert.Equal(17 * 317f + 900f, shop.Content.Size.X);
        Assert.Equal(ShopHarness.Phrase("SELECTED"), shop.Layer.buyText.Content);
        Assert.False(shop.Layer.buyCharButton.Interactable);
        Assert.False(shop.BuyCoinIcon.ActiveSelf);
        Assert.Equal(ShopHarness.Phrase("MINION"), shop.Layer.titleText.Content);
        Assert.False(shop.Layer.previousButton.SceneObject.ActiveSelf);
        Assert.True(shop.Layer.nextButton.SceneObject.ActiveSelf);
        // Opening sends exactly one message, and settling adds none.
        Assert.Equal(["OpenSelectSkin"], shop.HostMessages);
    }

    [Fact]
    public void The_window_is_shown_at_order_thirty_over_a_black_layer_and_covers_the_tap_areas()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        var canvas = shop.Game.shopLayer.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(TGGameController.ShopSortingOrder, canvas.SortingOrder);
        // Exactly one black layer exists, one sorting order below the window, so it covers the
        // game but not the shop.
        var layer = Assert.Single(shop.Game.windowsHelper.blackLayers);
        Assert.Equal(TGGameController.ShopSortingOrder - 1, layer.GetComponent<Canvas>()!.SortingOrder);

        // A tap on the window (its name) is not a hop.
        shop.Scene.TapInterface(shop.Layer.titleText.SceneObject);
        Assert.False(shop.Game.isGaming);
    }

    [Fact]
    public void The_first_opening_glides_to_the_stored_selected_character()
    {
        using var shop = new ShopHarness(selected: 5, unlocked: 5);
        shop.Open();

        Assert.True(shop.Snap.IsGliding);
        var first = shop.ContentX;
        // The content travels from -600 down to -2185, so entry 5 is the lower bound of the range
        // and entry 0 the upper. The margin of 1 shows that the first frame has already moved the
        // list without jumping to the end.
        Assert.InRange(first, ShopHarness.PointOf(5) + 1f, ShopHarness.PointOf(0) - 1f);
        shop.Runner.RunFrames(5);
        // Five more frames must bring it at least one unit further, and still short of the target.
        Assert.InRange(shop.ContentX, ShopHarness.PointOf(5) + 1f, first - 1f);

        shop.Settle();
        Assert.Equal(ShopHarness.PointOf(5), shop.ContentX, 0.01f);
        Assert.Equal(5, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.Phrase("VOREL"), shop.Layer.titleText.Content);
        Assert.Equal(ShopHarness.Phrase("SELECTED"), shop.Layer.buyText.Content);
    }

    /// <summary>
    /// With 17 entries the valid indices are 0 to 16, so 40 opens on 16 and -3 opens on 0.
    /// </summary>
    [Theory]
    [InlineData(40, 16)]
    [InlineData(-3, 0)]
    public void A_stored_selection_outside_the_table_opens_on_the_nearest_end(int stored, int end)
    {
        using var shop = new ShopHarness(selected: stored);
        shop.OpenAndSettle();

        Assert.Equal(end, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.PointOf(end), shop.ContentX, 0.01f);
        Assert.Equal(ShopHarness.Phrase(TGLogicManager.Instance.charInfos[end]._name), shop.Layer.titleText.Content);
    }

    /// <summary>
    /// Each focus step starts from the same small upward velocity, which in a single frame holds back a shrinking
    /// entry: the others settle a little above 0.7 and stay about as opaque as they were.
    /// </summary>
    [Fact]
    public void At_rest_the_centred_character_is_full_size_and_opaque_the_others_smaller_and_silhouettes_stay_black()
    {
        using var shop = new ShopHarness(selected: 2, unlocked: 2);
        shop.OpenAndSettle();

        // Exact equality is intended: the centred entry ends at full scale, not merely close to
        // it.
        Assert.Equal(new Vector3(1f, 1f, 1f), shop.Entries[2].Transform.LocalScale);
        Assert.Equal(1f, shop.EntryImage(2).Color.A);
        for (var i = 0; i < 17; i++)
        {
            if (i != 2)
            {
                var scale = shop.Entries[i].Transform.LocalScale;
                Assert.InRange(scale.X, 0.7f, 0.8f);
                Assert.Equal(scale.X, scale.Y);
            }

            var colour = shop.EntryImage(i).Color;
            // Character 2 is in colour through its stored unlock, and character 0 without one.
            var rgb = i is 0 or 2 ? 1f : 0f;
            Assert.Equal((rgb, rgb, rgb), (colour.R, colour.G, colour.B));
        }
    }

    [Fact]
    public void The_list_takes_each_entrys_place_once_and_reports_each_new_index_once_through_a_broadcast_no_one_hears()
    {
        using var shop = new ShopHarness(selected: 1, unlocked: 1);
        shop.OpenAndSettle();

        // The snap points come from the entries' places, in order, with no duplicates left in the
        // list.
        Assert.Equal(Enumerable.Range(0, 17).Select(ShopHarness.PointOf), shop.Snap.Points);
        const string unheard = "Notify list not found in PostNotification: REC_ScrollRectChangeToIndex";
        // The broadcast has no listener, so each one leaves this line in the log, and counting the
        // lines counts the index changes. Opening on 1 gives the first.
        Assert.Equal(1, shop.Runner.Log.Count(unheard));

        // Moving from 1 to 2 adds a second report. Asking for 2 again adds none, because the index
        // has not changed, so the total stays at 2.
        shop.Snap.MoveNext();
        shop.Settle();
        shop.Snap.MoveTo(2);
        shop.Settle();
        Assert.Equal(2, shop.Runner.Log.Count(unheard));
        Assert.False(shop.Snap.scroll.Inertia);
    }

    [Fact]
    public void Closing_empties_the_list_hides_the_window_without_destroying_it_and_tells_the_host()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        shop.Game.ShopCloseButtonTapped();
        // Entries leaves out destroyed objects, so it is empty at once. The raw child list is
        // checked only after half a second, when the destroyed objects have really left the
        // hierarchy.
        Assert.Empty(shop.Entries);
        Assert.False(shop.Game.shopLayer.ActiveSelf);
        Assert.True(SceneObject.IsAlive(shop.Game.shopLayer));
        Assert.Equal(["OpenSelectSkin", "CloseSelectSkin"], shop.HostMessages);
        shop.Runner.RunSeconds(0.5f);
        Assert.Empty(shop.Game.windowsHelper.blackLayers);
        Assert.Empty(shop.Content.SceneObject.Children);
    }

    [Fact]
    public void The_close_button_closes_the_shop_and_reopening_in_the_same_frame_rebuilds_exactly_one_list()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        var close = shop.Game.shopLayer.FindChild("Close")!.GetComponent<Button>()!;
        shop.Tap(close);
        Assert.False(shop.Game.shopLayer.ActiveSelf);

        // Opens, closes and opens again with no frame between, so entries destroyed by the close
        // may still be present when the new ones are built. Comparing the live count with the raw
        // child count shows that nothing from the old list remains.
        shop.Game.ShopButtonTapped();
        shop.Game.ShopCloseButtonTapped();
        shop.Game.ShopButtonTapped();
        shop.Runner.RunSeconds(1f);
        Assert.Equal(17, shop.Entries.Count);
        Assert.Equal(17, shop.Content.SceneObject.ChildCount);
        Assert.Equal(0, shop.Snap.tarIndex);
    }

    [Fact]
    public void The_window_closing_itself_hides_at_once_and_keeps_its_list()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        // Unlike ShopCloseButtonTapped, this keeps all 17 entries and sends no CloseSelectSkin
        // message. The black layer still goes away within half a second.
        shop.Layer.CloseSelf();

        Assert.False(shop.Game.shopLayer.ActiveSelf);
        Assert.True(SceneObject.IsAlive(shop.Game.shopLayer));
        Assert.Equal(17, shop.Entries.Count);
        shop.Runner.RunSeconds(0.5f);
        Assert.Empty(shop.Game.windowsHelper.blackLayers);
        Assert.Equal(["OpenSelectSkin"], shop.HostMessages);
    }
}
