/*
 * Checks that tweens on alpha and colour arrive at what is drawn and end exactly on their targets.
 * The tests build a UiScene, start tweens on its parts and let the runner advance the simulated
 * time before they compare.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class InterfaceTweenTests
{
    [Fact]
    public void A_menu_fades_in_through_its_group_on_unscaled_time_while_the_game_is_paused()
    {
        using var ui = new UiScene();
        var menu = UiScene.Rect(ui.Root, "pause", Vector2.Zero, new Vector2(600f, 400f));
        var group = menu.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        ui.AddImage("panel", Vector2.Zero, new Vector2(600f, 400f), menu);
        // Scaled time stands still from here on, so the fade can move only by the unscaled clock
        // chosen on the tween.
        ui.Runner.Context.Time.TimeScale = 0f;
        var list = new InterfaceDrawList();

        group.TweenAlpha(1f, 0.2f).SetUnscaledTime();
        ui.Runner.RunSeconds(0.1f);
        list.Build(ui.Runner.Context);
        var halfway = list.Items.Single().Color.A;
        var groupHalfway = group.Alpha;
        // 0.1 s + 0.15 s is past the tween's 0.2 s, so the alpha must rest at exactly 1.
        ui.Runner.RunSeconds(0.15f);

        Assert.InRange(halfway, 0.2f, 0.95f);
        Assert.Equal(groupHalfway, halfway);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_silhouette_turns_into_the_picture_and_a_label_fades_out()
    {
        using var ui = new UiScene();
        var character = ui.AddImage("entry", Vector2.Zero, new Vector2(300f, 400f));
        character.Color = Color.Black;
        var countdown = UiScene.Rect(ui.Root, "countDown", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<Text>();
        countdown.Color = new Color(1f, 0.9f, 0.2f);

        character.TweenColor(Color.White, 0.3f);
        countdown.TweenAlpha(0f, 0.3f);
        ui.Runner.RunSeconds(0.4f);

        Assert.Equal(Color.White, character.Color);
        Assert.Equal(new Color(1f, 0.9f, 0.2f, 0f), countdown.Color);
    }
}
