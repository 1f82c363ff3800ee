/*
 * Presses the two switches in the settings window and follows each press to the stored key, the
 * button's look and the volume heard. The stored keys mean "off", so 1 silences and 0 plays. Sound
 * acts on the global listener and music on its own source, which ignores the listener; this is
 * what lets the two be switched apart.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The settings window's sound and music switches, pressed with the pointer in the real scene.</summary>
public sealed class SoundSwitchTests : IDisposable
{
    private readonly HomeHarness home = new();

    [Fact]
    public void Sound_on_and_music_on_are_the_first_volumes_sound_two_and_music_four_tenths()
    {
        Assert.Equal(2f, AudioListener.Volume);
        Assert.Equal(0.4f, home.Game.musicSource!.Volume);
        // Without this the listener's 2 would also scale the music, and switching the sound off
        // would silence it.
        Assert.True(home.Game.musicSource.IgnoreListenerVolume);
    }

    [Theory]
    [InlineData("SoundButton", TGLogicManager.USER_SOUND_OFF)]
    [InlineData("MusicButton", TGLogicManager.USER_MUSIC_OFF)]
    public void A_switch_pressed_twice_returns_to_its_first_value_dimming_its_button_while_off(string button, string key)
    {
        OpenSettings();
        var switchObject = home.Game.settingsLayer.FindChild(button)!;
        var image = switchObject.GetComponent<Image>()!;

        home.Click(switchObject);
        Assert.Equal(1, home.Store.GetInt(key));
        // Only the opacity drops, to 0.6; the red channel stays at 1, so the picture is faded and
        // not tinted.
        Assert.Equal(0.6f, image.Color.A, 3);
        Assert.Equal(1f, image.Color.R);

        home.Click(switchObject);
        Assert.Equal(0, home.Store.GetInt(key));
        Assert.Equal(1f, image.Color.A);
    }

    [Fact]
    public void Sound_off_silences_the_listener_and_music_off_the_music_each_leaving_the_other_alone()
    {
        OpenSettings();
        home.Click(home.Game.settingsLayer.FindChild("SoundButton")!);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0.4f, home.Game.musicSource!.Volume);

        home.Click(home.Game.settingsLayer.FindChild("MusicButton")!);
        Assert.Equal(0f, home.Game.musicSource.Volume);

        // Turning the sound back on while the music is off shows that it returns to 2, not 1, and
        // does not wake the music.
        home.Click(home.Game.settingsLayer.FindChild("SoundButton")!);
        Assert.Equal(2f, AudioListener.Volume);
        Assert.Equal(0f, home.Game.musicSource.Volume);
    }

    [Fact]
    public void Stored_switches_apply_when_the_scene_opens_and_the_switches_show_them()
    {
        // Written before the Reload because the volumes are set from the store as the scene opens.
        home.Store.SetInt(TGLogicManager.USER_SOUND_OFF, 1);
        home.Store.SetInt(TGLogicManager.USER_MUSIC_OFF, 1);

        home.Reload();
        OpenSettings();

        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, home.Game.musicSource!.Volume);
        // The button must look dimmed without having been pressed in this scene.
        Assert.Equal(0.6f, home.Game.settingsLayer.FindChild("SoundButton")!.GetComponent<Image>()!.Color.A, 3);
    }

    /// <summary>
    /// Needs a freshly opened home screen: it waits for the opening cover to go, since the pointer
    /// has to reach the button, and checks that the window is really open before a test presses its
    /// switches.
    /// </summary>
    private void OpenSettings()
    {
        home.Runner.RunSeconds(1.5f);
        home.Click(home.Game.homeLayer.FindChild("SettingsButton")!);
        home.Runner.RunSeconds(1f);
        Assert.True(home.Game.settingsLayer.ActiveInHierarchy);
    }

    public void Dispose() => home.Dispose();
}
