/*
 * Builds the complete game scene through GameHarness and checks its wiring and its opening state.
 * Reflection over the public fields of the controller and the player finds references left empty
 * and collects the templates, so a newly added field is covered without a change here. The other
 * tests fill a MemoryKeyValueStore first and hand it to the harness, because the scene takes
 * scores, switches and the chosen character from it as it opens.
 */
using System.Numerics;
using System.Reflection;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Gameplay;

/// <summary>The whole game scene built from the game's own catalogue: its references, and how it opens.</summary>
public sealed class GameSceneTests
{
    [Fact]
    public void Every_reference_the_controller_and_the_player_need_is_set_and_every_picture_and_font_is_there()
    {
        using var game = new GameHarness();

        // Comparing with an empty list instead of counting puts the names of the unset fields in
        // the failure message.
        Assert.Equal([], UnsetReferences(game.Game));
        Assert.Equal([], UnsetReferences(game.Player));
        Assert.Same(game.Game, TGGameController.GetInstance());
        Assert.Same(game.Game, game.Map.game);
        Assert.Same(game.Player.SceneObject, game.Game.cam.target);
        Assert.Equal(17, game.Game.charBacks.Count);
        Assert.Equal(17, game.Game.charFronts.Count);

        var templates = TemplatesOf(game.Game).Concat(TemplatesOf(game.Player)).ToList();
        // The fixed count keeps the loop below honest: TemplatesOf drops empty fields, so a lost
        // template would otherwise go unchecked. A new template field on either component means
        // raising this number.
        Assert.Equal(11, templates.Count);
        foreach (var template in templates)
        {
            // The pictures are checked on a live copy, inactive children included, since parts
            // that start hidden need their sprites as well.
            var copy = template.Instantiate();
            // A monster's root sprite only holds its depth; its pictures are its children's.
            var pictures = copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.GetComponent<TGMonster>() is null);
            Assert.All(pictures, r => Assert.NotNull(r.Sprite));
        }

        var ui = game.Game.uiTransform;
        Assert.All(ui.GetComponentsInChildren<Image>(includeInactive: true), image => Assert.NotNull(image.Sprite));
        Assert.All(ui.GetComponentsInChildren<Text>(includeInactive: true), text => Assert.NotNull(text.Font));
        Assert.NotNull(game.Runner.Context.Scenes.ActiveScene!.Find("UI/HomeLayer/logoscene")?.GetChild(0).GetComponent<Image>());
        Assert.Same(game.Game.hpSlider.FillImage, game.Game.hpSlider.SceneObject.Find("Fill Area/Fill")!.GetComponent<Image>());
        Assert.NotNull(game.Game.hpSlider.SceneObject.FindChild("Background")?.GetComponent<Image>());
        Assert.False(game.Game.uiCam.Enabled);
        // The interface has its own camera; it is disabled and must not be the one that
        // Camera.Main returns.
        Assert.NotSame(game.Game.uiCam, Camera.Main);
    }

    [Fact]
    public void The_scene_opens_on_the_home_screen_with_half_a_bar_the_player_on_the_start_tile_and_the_camera_on_it()
    {
        // Filled before the harness is built, because the labels checked below get their numbers
        // while the scene opens.
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_BEST, 7);
        store.SetInt(TGLogicManager.USER_COINS, 12);
        using var game = new GameHarness(store: store);

        Assert.Equal(50f, game.Game.targetCurrentValue);
        Assert.False(game.Game.isGaming);
        Assert.Equal(new Vector3(20f, 20f, 1f), game.Player.isoObject.Position);
        Assert.Equal(new Vector3(20f, 20f, 1f), game.Player.targetPos);
        // Placed on the player before the first frame; its glide's start velocity has nudged it since.
        var camera = game.Game.cam.Transform.Position;
        // Compared to one decimal, which leaves room for that small nudge while still placing the
        // camera on the player.
        Assert.Equal(game.Player.Transform.Position.X, camera.X, 1);
        Assert.Equal(game.Player.Transform.Position.Y, camera.Y, 1);
        Assert.Equal(GameWorldBuilder.CameraDistance, camera.Z);
        Assert.Equal(new Vector2(1242f, 2280f), game.Game.uiScreenSize);
        Assert.Equal(60, Time.TargetFrameRate);

        // The scene switches the texts to Chinese as it starts.
        Assert.Equal("最佳 7", game.Game.gameUITopScoreText.Content);
        Assert.Equal("最佳", game.Game.homeScoreHintText.Content);
        Assert.Equal("7", game.Game.homeScoreText.Content);
        Assert.Equal("点击左边或右边开始", game.Game.homeLayer.Find("TapToStart")!.GetComponent<Text>()!.Content);
        Assert.True(game.Game.homeLayer.ActiveSelf);
        Assert.False(game.Game.inGameUILayer.ActiveSelf);

        // The coin counter, in the in-run layer, shows the balance from the moment the run reveals it.
        game.StartRun();
        var counter = game.Game.gameUICoin.Parent!.GetComponentInChildren<Text>()!;
        Assert.Equal("12", counter.Content);
        // The balance is stored before the post, so the counter finds 13 when the post tells it to
        // refresh.
        store.SetInt(TGLogicManager.USER_COINS, 13);
        NotificationCenter.DefaultCenter.PostNotification(game.Game, GameEvents.CoinsChanged);
        Assert.Equal("13", counter.Content);
    }

    /// <summary>
    /// The stored switches mean "off", so 0 gives the audible volume and 1 gives silence. The
    /// second row shows them to be independent: the listener is at 0 while the music keeps 0.4,
    /// because its source ignores the listener's volume. Music that is switched off still plays, at
    /// volume 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2f, 0.4f)]
    [InlineData(1, 0, 0f, 0.4f)]
    [InlineData(0, 1, 2f, 0f)]
    [InlineData(1, 1, 0f, 0f)]
    public void The_stored_switches_set_the_sound_and_the_music_which_plays_from_the_start(int soundOff, int musicOff, float sound, float music)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SOUND_OFF, soundOff);
        store.SetInt(TGLogicManager.USER_MUSIC_OFF, musicOff);
        using var game = new GameHarness(store: store);

        var source = game.Game.musicSource!;
        Assert.Equal(sound, AudioListener.Volume);
        Assert.Equal(music, source.Volume);
        Assert.True(source.IgnoreListenerVolume);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
    }

    /// <summary>
    /// The seed steers which theme the staircase gets. The expected name is put together from the
    /// map's own type, so a row holds whichever theme its seed brings.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(5UL)]
    public void The_sky_behind_the_world_takes_the_theme_of_the_staircase(ulong seed)
    {
        using var game = new GameHarness(seed);

        Assert.Equal("background_" + game.Map.currentObjectType, game.Game.bgImage.Sprite!.Name);
        Assert.True(game.Game.bgImage.Canvas!.EffectiveDrawBehindWorld);
    }

    /// <summary>
    /// The table has 17 characters, indices 0 to 16. 16 is the last valid one, while 17 and -1 fall
    /// outside and give the look and offset of index 0.
    /// </summary>
    [Theory]
    [InlineData(5, "char_back_vorel", -0.21f, -0.33f)]
    [InlineData(16, "char_back_green", -0.08f, -0.41f)]
    [InlineData(17, "char_back_minion", -0.27f, -0.2f)]
    [InlineData(-1, "char_back_minion", -0.27f, -0.2f)]
    public void The_scene_shows_the_selected_character_and_the_first_for_an_index_the_table_lacks(int stored, string back, float x, float y)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX, stored);
        using var game = new GameHarness(store: store);

        Assert.Equal(back, game.Player.body.Sprite!.Name);
        Assert.Equal(new Vector3(x, y, 0f), game.Player.body.Transform.LocalPosition);
        // Traced: 5 and 16 stay as they are, 17 and -1 become 0.
        Assert.Equal(stored is >= 0 and <= 16 ? stored : 0, game.Player.playerIndex);
    }

    /// <summary>Public reference fields declared as never empty that are empty.</summary>
    private static IEnumerable<string> UnsetReferences(object component)
    {
        // Reads the nullable annotations at run time, so the field declarations themselves decide
        // which references are required.
        var nullability = new NullabilityInfoContext();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Value types cannot be empty, and a field declared with a question mark may be, so
            // both are passed over.
            if (!field.FieldType.IsValueType && nullability.Create(field).WriteState == NullabilityState.NotNull
                && field.GetValue(component) is null)
            {
                yield return field.Name;
            }
        }
    }

    /// <summary>
    /// OfType leaves out null values, so an unset template is missing from the result instead of
    /// coming back as null.
    /// </summary>
    private static IEnumerable<Template> TemplatesOf(object component) =>
        component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Template))
            .Select(f => f.GetValue(component))
            .OfType<Template>();
}
