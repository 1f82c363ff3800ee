using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Recording on and off: the settings window's switch, smaller, between the sound and music switches (its caption
/// in line with theirs, clear of the entries below), and the controller's own toggle picture, which it keeps hidden.
/// </summary>
public static class RecordSwitchBuilder
{
    public const float SwitchScale = 0.7f;

    public static readonly Vector2 SwitchPosition = new(0f, 60f);

    public static void Build(SceneObject settingsWindow, ContentCatalogue content, TGGameController game)
    {
        var button = HomeParts.RoundButton(settingsWindow, "RecordButton", content, ContentNames.ButtonRoundPurple,
            ContentNames.IconReviveVideo, InterfaceParts.Centre, SwitchPosition, "RECORD_RUNS", SwitchScale);
        var recordSwitch = button.SceneObject.AddComponent<TGRecordSwitch>();
        recordSwitch.toggle = game.RecordButtonTapped;
        button.OnClick.AddListener(recordSwitch.ButtonTapped);
        MenuBuilders.DarkCaption(button.SceneObject);

        var toggle = InterfaceParts.Rect(settingsWindow, "recordingButton", InterfaceParts.Centre, SwitchPosition, HomeParts.IconSize);
        game.recordingStateSprite_ON = content.Sprite(ContentNames.IconReviveVideo);
        game.recordingStateSprite_OFF = content.Sprite(ContentNames.IconClose);
        game.recordingButton = InterfaceParts.Picture(toggle, game.recordingStateSprite_OFF);
        toggle.SetActive(false);
    }
}
