using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Recording on and off: the settings window's switch, in the middle of the row of switches (sound on its left,
/// music on its right, far enough apart for the captions), and the controller's own toggle picture, which it keeps
/// hidden.
/// </summary>
public static class RecordSwitchBuilder
{
    public const float SwitchScale = 1.1f;

    /// <summary>How far the sound and music switches stand to either side of the recording switch.</summary>
    public const float Spacing = 265f;

    public static readonly Vector2 SwitchPosition = new(0f, 100f);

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
