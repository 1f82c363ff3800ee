using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The stored sound and music switches applied to the listener and the music player.</summary>
public partial class TGGameController
{
    /// <summary>Global sound volume while sound is on (two, not one).</summary>
    public const float SoundOnVolume = 2f;

    public const float MusicOnVolume = 0.4f;

    /// <summary>Applies the stored switches: sound effects at 0 or 2, music at 0 or 0.4.</summary>
    public void UpdateSoundAndMusic()
    {
        AudioListener.Volume = KeyValueStore.GetInt(TGLogicManager.USER_SOUND_OFF) == 1 ? 0f : SoundOnVolume;
        if (musicSource is not null)
        {
            musicSource.Volume = KeyValueStore.GetInt(TGLogicManager.USER_MUSIC_OFF) == 1 ? 0f : MusicOnVolume;
        }
    }
}
