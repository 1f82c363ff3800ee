namespace Skystep.Game;

/// <summary>Whoever applies the stored sound and music switches; the switch buttons call it after each change.</summary>
public interface ISoundSettings
{
    void UpdateSoundAndMusic();
}
