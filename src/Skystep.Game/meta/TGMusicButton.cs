namespace Skystep.Game;

/// <summary>The music switch of the settings window.</summary>
public sealed class TGMusicButton : TGSwitchButton
{
    protected override string OffKey => TGLogicManager.USER_MUSIC_OFF;

    public void MusicSettingChanged() => Refresh();
}
