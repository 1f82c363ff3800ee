/*
 * Exercises the shop's list of characters as it is browsed by buttons, pointer drags, the wheel
 * and direct calls to the snapping component. Apart from the pure FindNearest cases, the tests
 * open the shop through ShopHarness and let it settle, act, then compare tarIndex, the content's x
 * and the texts. Entry i is centred when the content's x is -(600 + 317 × i), so moving on through
 * the list makes x more negative. tarIndex and the texts follow a move at once, while x arrives
 * only after the glide, which is why most position checks come after Settle.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Shop;

/// <summary>Browsing the list: what the window offers for each kind of character, the ends of the list, and drags.</summary>
public sealed class ShopBrowsingTests
{
    /// <summary>
    /// What the buy button can offer. Price shows the coin and can be pressed, Select can be
    /// pressed without a coin, and Selected shows no coin and is disabled.
    /// </summary>
    public enum Offer { Price, Select, Selected }

    /// <summary>Character 2 is owned and character 4 selected; the rest are locked.</summary>
    [Theory]
    [InlineData(3, Offer.Price, "100")]
    [InlineData(13, Offer.Price, "100")]
    [InlineData(14, Offer.Price, "150")]
    [InlineData(16, Offer.Price, "150")]
    [InlineData(0, Offer.Select, "SELECT")]
    [InlineData(2, Offer.Select, "SELECT")]
    [InlineData(4, Offer.Selected, "SELECTED")]
    public void Browsing_to_a_character_offers_its_price_with_a_coin_select_or_selected(int index, Offer offer, string caption)
    {
        // With no coins at all, a price must still leave the button pressable, because
        // affordability is judged on the tap. Character 0 has no stored unlock here, yet it is
        // offered as SELECT: it counts as owned from the start.
        using var shop = new ShopHarness(coins: 0, selected: 4, unlocked: [2, 4]);
        shop.OpenAndSettle();

        shop.Snap.MoveTo(index);
        shop.Settle();

        // Prices are shown as plain digits, while SELECT and SELECTED are keys that go through
        // localization.
        var expected = offer == Offer.Price ? caption : ShopHarness.Phrase(caption);
        Assert.Equal(expected, shop.Layer.buyText.Content);
        Assert.Equal(offer == Offer.Price, shop.BuyCoinIcon.ActiveSelf);
        Assert.Equal(offer != Offer.Selected, shop.Layer.buyCharButton.Interactable);
        var size = offer == Offer.Price ? TGShopLayer.PriceCaptionSize : TGShopLayer.WordCaptionSize;
        Assert.Equal(size, shop.Layer.buyText.RectTransform!.Size);
        Assert.Equal(ShopHarness.Phrase(TGLogicManager.Instance.charInfos[index]._name), shop.Layer.titleText.Content);
        // Browsing never changes who climbs.
        Assert.Same(shop.Game.charBacks[4], shop.Game.player.body.Sprite);
    }

    [Fact]
    public void The_next_and_previous_buttons_browse_one_character_at_a_time_and_hide_at_the_ends()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        // The first tap goes from 0 to 1 and the second from 1 to 2, where the content rests at
        // -(600 + 634) = -1234.
        shop.Tap(shop.Layer.nextButton);
        Assert.Equal(ShopHarness.Phrase("CHEF"), shop.Layer.titleText.Content);
        shop.Settle();
        shop.Tap(shop.Layer.nextButton);
        // The texts change with the tap, before the list has moved.
        Assert.Equal(ShopHarness.Phrase("SOLDIER"), shop.Layer.titleText.Content);
        Assert.Equal("100", shop.Layer.buyText.Content);
        shop.Settle();
        Assert.Equal(2, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.PointOf(2), shop.ContentX, 0.01f);
        Assert.True(shop.Layer.previousButton.SceneObject.ActiveSelf);

        shop.Tap(shop.Layer.previousButton);
        shop.Settle();
        shop.Tap(shop.Layer.previousButton);
        shop.Settle();
        Assert.Equal(0, shop.Snap.tarIndex);
        Assert.False(shop.Layer.previousButton.SceneObject.ActiveSelf);

        // Jumps to the last of the 17 entries, where the next button has nowhere to go and must be
        // hidden.
        shop.Snap.MoveTo(16);
        shop.Settle();
        Assert.False(shop.Layer.nextButton.SceneObject.ActiveSelf);
        Assert.True(shop.Layer.previousButton.SceneObject.ActiveSelf);
        Assert.Equal(ShopHarness.Phrase("GREEN"), shop.Layer.titleText.Content);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(16, true)]
    public void Moving_past_either_end_does_nothing(int end, bool forward)
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();
        shop.Snap.MoveTo(end);
        shop.Settle();

        if (forward)
        {
            shop.Snap.MoveNext();
        }
        else
        {
            shop.Snap.MovePrevious();
        }

        // Checked before any frame runs, so a refused move must not even start a glide. The half
        // second that follows shows that none begins later either.
        Assert.Equal(end, shop.Snap.tarIndex);
        Assert.False(shop.Snap.IsGliding);
        shop.Runner.RunSeconds(0.5f);
        Assert.Equal(ShopHarness.PointOf(end), shop.ContentX, 0.01f);
    }

    /// <summary>
    /// Neighbours are 317 apart, so the choice flips at 158.5. A drag of 100 stays with 0 and one
    /// of 190 reaches 1. A drag of 2.3 spacings is 95.1 past entry 2, and one of 2.7 is 95.1 short
    /// of entry 3.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)]
    [InlineData(190f, 1)]
    [InlineData(317f * 2.3f, 2)]
    [InlineData(317f * 2.7f, 3)]
    public void A_drag_released_between_two_characters_glides_to_the_nearer(float distance, int nearer)
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        shop.DragLeft(distance);
        Assert.True(shop.Snap.IsGliding);
        // The target is fixed on release, before the content has reached it.
        Assert.Equal(ShopHarness.PointOf(nearer), shop.Snap.TargetX);
        shop.Settle();
        Assert.Equal(ShopHarness.PointOf(nearer), shop.ContentX, 0.01f);
        Assert.Equal(nearer, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.Phrase(TGLogicManager.Instance.charInfos[nearer]._name), shop.Layer.titleText.Content);
    }

    [Fact]
    public void A_drag_released_exactly_halfway_glides_to_the_lower_index()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();

        // The content is placed by hand between OnDrag and DragEnd, because a pointer drag might
        // miss the exact midpoint. Entries 6 and 7 rest at -2502 and -2819, so halfway is -2660.5.
        shop.Snap.OnDrag();
        var halfway = (ShopHarness.PointOf(6) + ShopHarness.PointOf(7)) / 2f;
        shop.Content.LocalPosition = shop.Content.LocalPosition with { X = halfway };
        shop.Snap.DragEnd();

        Assert.Equal(6, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.PointOf(6), shop.Snap.TargetX);
    }

    [Fact]
    public void A_finger_on_the_list_stops_a_glide_where_it_is()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();
        shop.Snap.MoveTo(10);
        // Three frames leave the glide to entry 10 unfinished, so there is still movement for
        // OnDrag to stop.
        shop.Runner.RunFrames(3);

        shop.Snap.OnDrag();
        var stoppedAt = shop.ContentX;
        shop.Runner.RunSeconds(0.5f);
        Assert.Equal(stoppedAt, shop.ContentX);
        Assert.False(shop.Snap.IsGliding);
    }

    /// <summary>
    /// An empty array gives 0, so callers get no sign that there was nothing to find. -758.5 is the
    /// midpoint of -600 and -917, and 5 is equally far from all three points of its row; both ties
    /// go to the lowest index. A value beyond the last point gives the last index.
    /// </summary>
    [Theory]
    [InlineData(0f, new float[0], 0)]
    [InlineData(-700f, new[] { -600f, -917f }, 0)]
    [InlineData(-800f, new[] { -600f, -917f }, 1)]
    [InlineData(-758.5f, new[] { -600f, -917f }, 0)]
    [InlineData(5f, new[] { 10f, 0f, 10f }, 0)]
    [InlineData(-5000f, new[] { -600f, -917f, -1234f }, 2)]
    public void FindNearest_takes_the_closest_point_and_the_lower_index_on_a_tie(float f, float[] points, int expected)
    {
        Assert.Equal(expected, ScrollRectSnap.FindNearest(f, points));
    }

    [Fact]
    public void A_horizontal_drag_moves_the_list_with_the_finger_until_it_is_let_go()
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();
        var canvas = shop.Game.uiTransform.GetComponent<Canvas>()!;
        var (min, max) = shop.Snap.RectTransform!.WorldCorners();
        var start = canvas.InterfaceToScreenPoint(new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f));

        // The press lands on the first of the two frames and the move on the second. No release is
        // scripted, so the ten frames run later must not snap the list back to an entry.
        shop.Runner.Script.PressPointer(shop.Runner.NextFrame, start);
        shop.Runner.Script.MovePointer(shop.Runner.NextFrame + 1, start - new Vector2(120f, 0f));
        shop.Runner.RunFrames(2);

        Assert.Equal(ShopHarness.PointOf(0) - 120f, shop.ContentX, 0.5f);
        Assert.False(shop.Snap.IsGliding);
        shop.Runner.RunFrames(10);
        Assert.Equal(ShopHarness.PointOf(0) - 120f, shop.ContentX, 0.5f);
    }

    /// <summary>
    /// Scrolling by a negative amount moves forward: from 3, -1 leads to 4 and 1 leads back to 2.
    /// Two notches arriving in one frame count as two steps, so -2 leads to 5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 4)]
    [InlineData(1f, 2)]
    [InlineData(-2f, 5)]
    public void Each_notch_of_the_wheel_over_the_list_glides_one_character_on(float notches, int expected)
    {
        using var shop = new ShopHarness();
        shop.OpenAndSettle();
        shop.Snap.MoveTo(3);
        shop.Settle();
        var canvas = shop.Game.uiTransform.GetComponent<Canvas>()!;
        var (min, max) = shop.Snap.RectTransform!.WorldCorners();
        var over = canvas.InterfaceToScreenPoint(new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f));

        // The pointer is put over the list one frame before the scroll, so the wheel has the list
        // under it when it turns.
        shop.Runner.Script.MovePointer(shop.Runner.NextFrame, over);
        shop.Runner.Script.Scroll(shop.Runner.NextFrame + 1, notches);
        shop.Runner.RunFrames(2);
        shop.Settle();

        Assert.Equal(expected, shop.Snap.tarIndex);
        Assert.Equal(ShopHarness.PointOf(expected), shop.ContentX, 0.01f);
        Assert.Equal(ShopHarness.Phrase(TGLogicManager.Instance.charInfos[expected]._name), shop.Layer.titleText.Content);
    }
}
