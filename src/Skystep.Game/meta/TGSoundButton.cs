namespace Skystep.Game;

/// <summary>The sound-effects switch of the settings window.</summary>
public sealed class TGSoundButton : TGSwitchButton
{
    protected override string OffKey => TGLogicManager.USER_SOUND_OFF;

    public void SoundSettingChanged() => Refresh();
}
