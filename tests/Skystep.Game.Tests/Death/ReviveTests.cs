/*
 * Takes revives by coins and by video from the real menu and checks the price, the balance and the
 * state the run resumes in. DeathHarness starts with 100 coins, which some tests lower before the
 * death. A test dies, waits for the menu, asks for the revive through a button or the controller,
 * and waits for the count-down to put the character back. The price is coinsToRevive, which starts
 * at 2 and doubles with a revive of either kind, but not with a refused one.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Death;

/// <summary>Reviving from the menu of the real scene: the coin price and its doubling, the video revive, the count-down.</summary>
public sealed class ReviveTests : IDisposable
{
    private readonly DeathHarness run = new(coins: 100);

    [Fact]
    public void Coin_revives_cost_two_then_four_then_eight_and_each_puts_the_character_back_into_the_run()
    {
        // The expected balance goes 100, 98, 94, 86 over the three rounds.
        var balance = 100;
        foreach (var price in new[] { 2, 4, 8 })
        {
            run.DieAndWaitForMenu();
            Assert.Equal(price.ToString(), run.Price);

            run.Press("buyButton");
            balance -= price;
            Assert.Equal(balance, run.Coins);
            run.WaitForRevive();

            Assert.False(run.Game.replayMenu.ActiveSelf);
            // After the count-down the run waits for the player: it is live again only after the
            // hop at the end of the round.
            Assert.False(run.Game.gameStarted);
            Assert.Equal(50f, run.Game.targetCurrentValue);
            Assert.True(run.Game.cam.Enabled);
            Assert.Equal(PlayerTemplates.ShadowColor, run.Game.player.shadow.Color);
            Assert.Equal(1f, run.Game.player.body.Color.A);
            Assert.Empty(run.Game.windowsHelper.blackLayers);
            run.Hop();
            Assert.True(run.Game.isGaming);
        }

        // Three doublings from 2: 4, 8, 16.
        Assert.Equal(16, run.Game.coinsToRevive);
    }

    [Fact]
    public void A_video_revive_asks_the_host_for_the_revive_video_and_its_grant_revives_and_doubles_the_next_price()
    {
        run.DieAndWaitForMenu();
        run.Press("relifeButton");
        // Asking for the video does not revive by itself; the menu stays until the grant below
        // arrives.
        Assert.Contains(TGGameController.ReviveRewardKey, run.Host.Received);
        Assert.True(run.MenuOpen, "the menu waits for the video");

        run.GrantReviveVideo();
        run.WaitForRevive();
        // The video costs no coins, though it raises the next price just as a paid revive does.
        Assert.Equal(100, run.Coins);

        run.DieAndWaitForMenu();
        Assert.Equal("4", run.Price);
    }

    [Fact]
    public void The_hosts_video_end_callback_revives_through_Relife_too()
    {
        run.DieAndWaitForMenu();
        run.Game.Relife();
        Assert.Equal(1, run.CountDowns);
        run.WaitForRevive();
        Assert.Equal(4, run.Game.coinsToRevive);
    }

    [Fact]
    public void A_player_with_exactly_the_price_revives_and_is_left_with_nothing()
    {
        // Equal to the opening price, the boundary at which a purchase still goes through.
        run.Coins = 2;
        run.DieAndWaitForMenu();
        run.Press("buyButton");
        Assert.Equal(0, run.Coins);
        run.WaitForRevive();
        Assert.True(run.Game.player.canMove);
    }

    [Fact]
    public void Too_few_coins_open_the_no_coins_window_charge_nothing_and_leave_the_menu_and_the_video_open()
    {
        run.Coins = 1;
        run.DieAndWaitForMenu();
        run.Press("buyButton");

        Assert.Equal(1, run.Coins);
        Assert.Equal(0, run.CountDowns);
        Assert.Equal(2, run.Game.coinsToRevive);
        // SingleOrDefault throws if two such windows exist, so this also checks that one press
        // opens one window.
        Assert.NotNull(run.Game.windowsHelper.SceneObject.Children.SingleOrDefault(c => c.Name == "ConfirmWindowNoCoins" && !c.IsDestroyed));
        Assert.True(run.MenuOpen);

        // The refused purchase must not use up this opening's revive, so the video end still works
        // and the balance stays at 1.
        run.Game.Relife();
        run.WaitForRevive();
        Assert.Equal(1, run.Coins);
    }

    [Fact]
    public void The_count_down_shows_three_two_one_and_the_character_is_back_3_1_s_after_it_starts()
    {
        run.DieAndWaitForMenu();
        run.Game.RelifeMenuTappedBuyAndGo();
        var startedAt = run.Runner.Frame;
        var label = run.Runner.Context.Scenes.ActiveScene!.Find("UI/CountDown")!.GetComponentInChildren<Text>()!;
        var shown = new List<string>();
        long backAt = -1;
        // Steps up to 240 frames, well past the expected end, and stops once relifeState is empty;
        // if that never happens, backAt stays -1 and the range check fails.
        for (var frame = 0; frame < 240 && backAt < 0; frame++)
        {
            // Notes the label only when it changes, so the list holds the sequence of texts and
            // not one entry per frame.
            if (shown.Count == 0 || shown[^1] != label.Content)
            {
                shown.Add(label.Content);
            }

            run.Runner.RunFrames(1);
            if (run.Game.relifeState == string.Empty)
            {
                backAt = run.Runner.Frame;
            }
        }

        Assert.Equal(["3", "2", "1"], shown);
        // 3.1 s at 60 frames a second is 186 frames.
        Assert.InRange(backAt - startedAt, 185, 188);
        run.Runner.RunFrames(2);
        Assert.Equal(0, run.CountDowns);
        // The character drops back in from above its tile.
        Assert.True(run.Game.player.isoObject.Position.Z > 1f);
    }

    [Fact]
    public void A_revive_after_a_stamina_death_fades_the_grave_and_brings_the_music_back()
    {
        // EmptyTheBar requires a live run, which the hop starts.
        run.Hop();
        run.EmptyTheBar();
        run.WaitForMenu();
        var grave = run.Game.lastGrave!;
        Assert.Equal("HpOutGrave", grave.Name);
        Assert.False(run.Game.musicSource!.IsPlaying);

        run.Press("buyButton");
        run.WaitForRevive();
        // The grave is faded to an alpha of 0 and its renderer can still be read afterwards.
        Assert.Equal(0f, grave.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(run.Game.musicSource.IsPlaying);
        Assert.True(run.Game.player.isoObject.autoDepth);
    }

    public void Dispose() => run.Dispose();
}
