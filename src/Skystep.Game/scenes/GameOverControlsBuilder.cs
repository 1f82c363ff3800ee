using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The game-over screen's own controls on the revive menu: home and replay as small round buttons between the
/// share and rate buttons, and the play button of the run's recording beside "no thanks", hidden until the
/// recording's file is ready.
/// </summary>
public static class GameOverControlsBuilder
{
    public const float SmallRoundScale = 0.6f;

    public static readonly Vector2 HomePosition = new(-72f, -470f);
    public static readonly Vector2 ReplayPosition = new(72f, -470f);
    public static readonly Vector2 RecordFilePosition = new(392f, -298f);

    public static void Build(SceneObject menu, ContentCatalogue content, TGGameController game)
    {
        HomeParts.RoundButton(menu, "homeButton", content, ContentNames.ButtonRoundBlue, ContentNames.IconHome,
            InterfaceParts.Centre, HomePosition, "HOME", SmallRoundScale).OnClick.AddListener(game.HomeButtonTapped);
        HomeParts.RoundButton(menu, "replayButton", content, ContentNames.ButtonRoundGreen, ContentNames.IconReplay,
            InterfaceParts.Centre, ReplayPosition, "REPLAY", SmallRoundScale).OnClick.AddListener(game.ReplayButtonTapped);

        var play = HomeParts.RoundButton(menu, "recordFileButton", content, ContentNames.ButtonRoundPurple, ContentNames.IconPlay,
            InterfaceParts.Centre, RecordFilePosition, scale: SmallRoundScale);
        play.OnClick.AddListener(game.ShowRecordButtonTapped);
        play.SceneObject.SetActive(false);
        game.recordFileButton = play;
    }
}
