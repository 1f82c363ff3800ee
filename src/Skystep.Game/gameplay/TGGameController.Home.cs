using System.Collections;
using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The home screen the scene opens on and the start that leaves it. The death-and-home task completes this part:
/// the start's host message and tutorial, the last-score and new-best texts, the opening animation, settings,
/// pause and the coin rewards.
/// </summary>
public partial class TGGameController
{
    /// <summary>Global sound volume while sound is on (two, not one).</summary>
    public const float SoundOnVolume = 2f;

    public const float MusicOnVolume = 0.4f;

    /// <summary>The home screen's layer (with a canvas group).</summary>
    public SceneObject homeLayer = null!;

    /// <summary>The in-run interface that the start reveals (with a canvas group).</summary>
    public SceneObject inGameUILayer = null!;

    public Text homeScoreHintText = null!;
    public Text homeScoreText = null!;

    /// <summary>False once the player has died: the game can no longer be paused.</summary>
    public bool canPause = true;

    /// <summary>Leaves the home screen for the in-run interface; called by the first hop of every life.</summary>
    public void StartButtonTapped()
    {
        var home = homeLayer.GetComponent<CanvasGroup>()!;
        home.TweenAlpha(0f, 0.3f).OnComplete(() => homeLayer.SetActive(false));
        inGameUILayer.SetActive(true);
        inGameUILayer.GetComponent<CanvasGroup>()!.TweenAlpha(1f, 0.3f);
    }

    /// <summary>Shows the stored best score on the home screen; the last run's score and a new best join with the death-and-home task.</summary>
    public void UpdateHomeTextes()
    {
        homeScoreHintText.Content = EngineContext.Current.Localization.Get("BEST");
        homeScoreText.Content = KeyValueStore.GetInt(TGLogicManager.USER_BEST).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Applies the stored switches: sound effects at 0 or 2, music at 0 or 0.4.</summary>
    public void UpdateSoundAndMusic()
    {
        AudioListener.Volume = KeyValueStore.GetInt(TGLogicManager.USER_SOUND_OFF) == 1 ? 0f : SoundOnVolume;
        if (musicSource is not null)
        {
            musicSource.Volume = KeyValueStore.GetInt(TGLogicManager.USER_MUSIC_OFF) == 1 ? 0f : MusicOnVolume;
        }
    }

    /// <summary>Shows the selected character on the staircase; a stored index the table lacks shows the first.</summary>
    public void UpdateCharacter()
    {
        var index = KeyValueStore.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX);
        if (index < 0 || index >= charBacks.Count)
        {
            index = 0;
        }

        player.body.Sprite = charBacks[index];
        player.playerIndex = index;
        player.UpdateBodyPos();
    }

    /// <summary>The opening animation; the scene has no black cover yet, so there is nothing to uncover until the death-and-home task adds it.</summary>
    public IEnumerator IEStartAnimation()
    {
        yield break;
    }
}
