/*
 * Puts one component at a time on a bare object in an empty scene, runs a few frames and reads
 * what it changed. Starting values are set before the object joins the scene, because these
 * components act on their first active frames. The tests then run on, or switch the object off and
 * on, to show that the work is not done twice.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

/// <summary>The small one-shot components of the screens: the quality switch, the channel's settings entries, self-removal.</summary>
public sealed class ScreenComponentsTests
{
    /// <summary>
    /// The log is searched for these texts, so they must match what the component writes to the
    /// letter.
    /// </summary>
    private const string HalfResLine = "quality change is level 2,half res";
    private const string FullResLine = "quality change to level 3,full res";

    [Theory]
    [InlineData(1080, 2, 3, true)]
    [InlineData(1079, 2, 2, false)]
    [InlineData(1440, 3, 3, false)]
    public void A_display_1080_wide_or_more_switches_to_level_three_and_every_display_writes_the_level_two_line(
        int width, int levelBefore, int levelAfter, bool switches)
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { ScreenWidth = width, ScreenHeight = 1920 });
        runner.Context.Device.QualityLevel = levelBefore;
        var scene = runner.Context.Scenes.CreateScene("test");
        scene.AddRoot(SceneObject.CreateDetached("Quality")).AddComponent<ROImageQualityController>();
        runner.RunFrames(3);

        Assert.Equal(levelAfter, runner.Context.Device.QualityLevel);
        // Still one line after three frames: the component writes it once, not on each frame.
        Assert.Equal(1, runner.Log.Count(HalfResLine));
        Assert.Equal(switches ? 1 : 0, runner.Log.Count(FullResLine));
    }

    [Theory]
    [InlineData("kestro003", true)]
    [InlineData("kestro004", false)]
    [InlineData("", false)]
    public void The_about_and_more_entries_show_only_in_the_kestro003_channel_decided_once(string channel, bool shown)
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        var scene = runner.Context.Scenes.CreateScene("test");
        HostHelper.Current_ChannelID = channel;
        var panel = SceneObject.CreateDetached("SettingHome");
        var about = panel.AddChild("About");
        var more = panel.AddChild("More");
        // Both entries start in the opposite state to the expected one, so the test passes only if
        // the component sets them itself.
        about.SetActive(!shown);
        more.SetActive(!shown);
        var setting = panel.AddComponent<SettingHome>();
        (setting.about, setting.more) = (about, more);
        scene.AddRoot(panel);
        runner.RunFrames(1);

        Assert.Equal(shown, about.ActiveSelf);
        Assert.Equal(shown, more.ActiveSelf);

        // The channel is turned round and the panel switched off and on. The entries keep their
        // state, so the choice is not made again when the panel is enabled.
        HostHelper.Current_ChannelID = shown ? "kestro004" : "kestro003";
        panel.SetActive(false);
        panel.SetActive(true);
        runner.RunFrames(1);
        Assert.Equal(shown, about.ActiveSelf);
    }

    [Fact]
    public void A_self_removing_object_is_gone_after_its_first_frame_active_and_not_before()
    {
        using var runner = new HeadlessRunner(GameLayout.Options());
        var scene = runner.Context.Scenes.CreateScene("test");
        var obj = SceneObject.CreateDetached("Temporary");
        obj.AddComponent<DestroyOnLoad>();
        // Switched off before it joins the scene, so the two frames below do not count as active
        // ones.
        obj.SetActive(false);
        scene.AddRoot(obj);
        runner.RunFrames(2);
        Assert.True(SceneObject.IsAlive(obj));

        obj.SetActive(true);
        runner.RunFrames(1);
        Assert.False(SceneObject.IsAlive(obj));
    }
}
