using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The settings window's recording switch: its tap goes to the game controller's toggle operation (which flips
/// "USER_SHOULD_RECORD"), and the button dims while recording is off, as the sound and music switches do.
/// </summary>
public sealed class TGRecordSwitch : Component
{
    /// <summary>Flips the stored switch; the builder hands in the controller's <c>RecordButtonTapped</c>.</summary>
    public Action? toggle;

    public void ButtonTapped()
    {
        toggle?.Invoke();
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = TGLogicManager.Instance.GetRecording() ? Color.White : TGSwitchButton.OffColor;
        }
    }
}
