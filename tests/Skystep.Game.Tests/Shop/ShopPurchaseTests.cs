/*
 * Drives the buy button through its three outcomes: a purchase, a free selection of an owned
 * character, and a refusal for lack of coins. A test stores coins and unlocks through ShopHarness,
 * moves the list to a character and lets it settle, because the button acts on the character the
 * list has moved to. It then taps the button and checks the stored values, the texts, the climber
 * and the effects. Coins, selection and unlock change at once, while the colour, the punch and the
 * firework play out over later frames.
 */
using System.Globalization;
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Shop;

/// <summary>Buying and selecting through the buy button: what a purchase stores and shows, too few coins, and repeated taps.</summary>
public sealed class ShopPurchaseTests
{
    [Fact]
    public void Buying_character_three_with_exactly_its_price_spends_it_all_selects_and_unlocks_it_and_celebrates()
    {
        // Exactly the price of character 3, which shows that having just enough is enough and that
        // the balance may reach zero.
        using var shop = new ShopHarness(coins: 100);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(3);
        shop.Settle();
        var clip = shop.Game.cam.buyDoneClip!;

        shop.Tap(shop.Layer.buyCharButton);

        Assert.Equal(0, shop.Coins);
        Assert.Equal(3, shop.Selected);
        Assert.True(shop.IsUnlocked(3));
        Assert.Equal(ShopHarness.Phrase("SELECTED"), shop.Layer.buyText.Content);
        Assert.False(shop.Layer.buyCharButton.Interactable);
        Assert.False(shop.BuyCoinIcon.ActiveSelf);
        // SoundsOf sees only sound objects that are still alive, so this is checked straight after
        // the tap.
        var sound = Assert.Single(shop.SoundsOf(clip));
        Assert.Equal(0.3f, sound.Volume);
        Assert.Equal(shop.Game.shopLayer.Transform.Position, sound.Transform.Position);
        var firework = Assert.Single(shop.Game.shopLayer.Children, c => c.Name == "Firework" && !c.IsDestroyed);
        Assert.Equal(new Vector3(11f, 220f, 0f), firework.Transform.LocalPosition);
        // The climber is the bought character at once, and the silhouette is filling with colour.
        Assert.Same(shop.Game.charBacks[3], shop.Game.player.body.Sprite);
        Assert.Equal(3, shop.Game.player.playerIndex);
        // Strictly between black and full colour, so the fill has begun but is still an animation
        // at this point.
        Assert.InRange(shop.EntryImage(3).Color.R, 0.01f, 0.99f);

        // The two runs bracket the firework's life: still alive after about 0.5 seconds, and gone
        // after about 1.05. The colour must be complete by the first mark.
        shop.Runner.RunSeconds(0.5f);
        var colour = shop.EntryImage(3).Color;
        Assert.Equal((1f, 1f, 1f), (colour.R, colour.G, colour.B));
        Assert.True(SceneObject.IsAlive(firework));
        shop.Runner.RunSeconds(0.55f);
        Assert.False(SceneObject.IsAlive(firework));
    }

    [Fact]
    public void The_purchase_punches_the_bought_character_and_it_ends_full_size()
    {
        using var shop = new ShopHarness(coins: 150);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(1);
        shop.Settle();

        // Called directly rather than through a pointer tap, so the sampling starts with the first
        // frame of the punch.
        shop.Layer.BuyButtonTapped();
        var scales = new List<float>();
        for (var frame = 0; frame < 36; frame++)
        {
            shop.Runner.RunFrames(1);
            scales.Add(shop.Entries[1].Transform.LocalScale.X);
        }

        // The punch must swing both ways, above 1.5 and below 0.9, within the 36 sampled frames.
        // The half second after that lets it die out, and the scale must return to exactly 1.
        Assert.True(scales.Max() > 1.5f, $"the biggest scale was {scales.Max()}");
        Assert.True(scales.Min() < 0.9f, $"the smallest scale was {scales.Min()}");
        shop.Runner.RunSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 1f), shop.Entries[1].Transform.LocalScale);
    }

    [Fact]
    public void A_bought_character_shows_in_colour_when_the_shop_opens_again_and_is_the_one_that_climbs()
    {
        using var shop = new ShopHarness(coins: 250);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(3);
        shop.Settle();
        shop.Tap(shop.Layer.buyCharButton);
        shop.Runner.RunSeconds(1f);
        shop.Game.ShopCloseButtonTapped();
        shop.Runner.RunSeconds(0.5f);

        shop.OpenAndSettle();
        for (var i = 0; i < 17; i++)
        {
            // The reopened list is built anew, so colour on entry 3 shows that the unlock was read
            // back from the store. Of the 250 coins, 150 remain after the price of 100.
            var rgb = i is 0 or 3 ? 1f : 0f;
            var colour = shop.EntryImage(i).Color;
            Assert.Equal((rgb, rgb, rgb), (colour.R, colour.G, colour.B));
        }

        Assert.Equal(150, shop.Coins);
        Assert.Equal(3, shop.Snap.tarIndex);
        shop.Game.ShopCloseButtonTapped();
        shop.Runner.RunSeconds(0.5f);
        // Starting a run must keep the bought character as the climber, not only show it while the
        // shop is open.
        shop.Scene.StartRun();
        Assert.Same(shop.Game.charBacks[3], shop.Game.player.body.Sprite);
    }

    [Fact]
    public void Selecting_an_owned_character_charges_nothing_and_makes_it_the_climber()
    {
        using var shop = new ShopHarness(coins: 500, selected: 0, unlocked: 6);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(6);
        shop.Settle();
        Assert.Equal(ShopHarness.Phrase("SELECT"), shop.Layer.buyText.Content);

        shop.Tap(shop.Layer.buyCharButton);

        Assert.Equal(500, shop.Coins);
        Assert.Equal(6, shop.Selected);
        Assert.Equal(ShopHarness.Phrase("SELECTED"), shop.Layer.buyText.Content);
        Assert.False(shop.Layer.buyCharButton.Interactable);
        Assert.Same(shop.Game.charBacks[6], shop.Game.player.body.Sprite);
        // The purchase sound belongs to buying, so selecting an owned character stays silent.
        Assert.Empty(shop.SoundsOf(shop.Game.cam.buyDoneClip!));
    }

    /// <summary>
    /// 99 is a single coin short of character 3's price of 100, and 0 is the empty purse.
    /// </summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(149, 15)]
    [InlineData(0, 1)]
    public void Too_few_coins_open_the_no_coins_window_and_change_nothing(int coins, int index)
    {
        using var shop = new ShopHarness(coins: coins);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(index);
        shop.Settle();

        shop.Tap(shop.Layer.buyCharButton);

        // The window is opened under the windows helper, not inside the shop, so the shop and its
        // price caption stay as they were behind it.
        var window = Assert.Single(shop.Game.windowsHelper.SceneObject.Children, c => c.Name == "ConfirmWindowNoCoins" && !c.IsDestroyed);
        Assert.Equal(ShopHarness.Phrase(TGShopLayer.CoinsNotEnoughPhrase), window.Find("ContentText")!.GetComponent<Text>()!.Content);
        Assert.True(window.FindChild("Reject")!.ActiveSelf);
        Assert.Equal(ROWindowsHelper.NoCoinsOrder, window.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(coins, shop.Coins);
        Assert.Equal(0, shop.Selected);
        Assert.False(shop.IsUnlocked(index));
        Assert.Equal(0f, shop.EntryImage(index).Color.R);
        Assert.Equal(TGLogicManager.Instance.charInfos[index]._cost.ToString(CultureInfo.InvariantCulture), shop.Layer.buyText.Content);
        Assert.Empty(shop.SoundsOf(shop.Game.cam.buyDoneClip!));
        Assert.DoesNotContain(shop.Game.shopLayer.Children, c => c.Name == "Firework");
    }

    [Fact]
    public void Two_buy_taps_in_one_frame_charge_once_and_the_second_only_selects()
    {
        using var shop = new ShopHarness(coins: 300);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(4);
        shop.Settle();

        // No frame runs between the calls, so the second must already find the character unlocked
        // and selected. The 300 coins would pay for it again, so a double charge would show as 100
        // instead of 200.
        shop.Layer.BuyButtonTapped();
        shop.Layer.BuyButtonTapped();

        Assert.Equal(200, shop.Coins);
        Assert.Equal(4, shop.Selected);
        Assert.Single(shop.SoundsOf(shop.Game.cam.buyDoneClip!));
        Assert.Single(shop.Game.shopLayer.Children, c => c.Name == "Firework");
    }

    [Fact]
    public void Buy_taps_during_the_purchases_animation_charge_nothing_more()
    {
        using var shop = new ShopHarness(coins: 300);
        shop.OpenAndSettle();
        shop.Snap.MoveTo(4);
        shop.Settle();

        shop.Tap(shop.Layer.buyCharButton);
        // Five taps in all, made through the pointer while the effects are playing. The balance is
        // read again a second later, so a charge delayed until the animation ends would also be
        // caught.
        for (var tap = 0; tap < 4; tap++)
        {
            shop.Tap(shop.Layer.buyCharButton);
        }

        Assert.Equal(200, shop.Coins);
        Assert.Single(shop.SoundsOf(shop.Game.cam.buyDoneClip!));
        shop.Runner.RunSeconds(1f);
        Assert.Equal(200, shop.Coins);
        Assert.Equal(4, shop.Selected);
    }
}
