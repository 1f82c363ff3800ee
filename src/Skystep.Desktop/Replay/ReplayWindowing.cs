using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Desktop;

/// <summary>
/// Replays in the window: the native side's "PlayRecording" asks for one, which opens between two frames (never in
/// the middle of the game's frame); while it is open the window shows it instead of stepping the game; when it
/// closes the game carries on where it stood. A replay opened from the command line ends the program when closed.
/// </summary>
internal sealed class ReplayWindowing(
    EngineContext game, ContentCatalogue content, TextureCache textures, FontAtlasCache fonts, ReplayControls controls, RaylibAudioDevice audio)
    : IDisposable
{
    private RunRecording? asked;
    private ReplayViewer? viewer;
    private bool closesProgram;

    /// <summary>True once a replay that ends the program has been closed.</summary>
    public bool EndsProgram { get; private set; }

    /// <summary>The native side's playback: the recording has been read and checked; it opens before the next frame.</summary>
    public bool Ask(RunRecording recording)
    {
        asked = recording;
        return true;
    }

    public void Open(RunRecording recording, bool closesProgram)
    {
        Close();
        this.closesProgram = closesProgram;
        PlatformLog.Info($"replay: playing {recording.Frames.Count - recording.FirstShownFrame} frames ({recording.ShownSeconds:0.0} s)");
        var screen = new ReplayScreen(recording, content, textures, fonts, audio);
        // Its sounds follow the player's switches as they are now, not as they were when the run was played.
        foreach (var key in (string[])[TGLogicManager.USER_SOUND_OFF, TGLogicManager.USER_MUSIC_OFF])
        {
            screen.Replay.Context.Store.SetInt(key, game.Store.GetInt(key));
        }

        viewer = new ReplayViewer(screen, controls, audio, closesAtTheEnd: !closesProgram);
        // The replay's game was made current as it was built; the window's game stays the one in charge between frames.
        game.MakeCurrent();
    }

    /// <summary>Shows a frame of the open replay; false when none is open and the game should take its frame.</summary>
    public bool Frame(GameWindow window)
    {
        if (asked is { } recording)
        {
            asked = null;
            Open(recording, closesProgram: false);
        }

        if (viewer is null)
        {
            return false;
        }

        viewer.Frame(window);
        game.MakeCurrent();
        if (!viewer.IsOpen)
        {
            Close();
            EndsProgram = closesProgram;
        }

        return true;
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (viewer is null)
        {
            return;
        }

        viewer.Dispose();
        viewer = null;
        game.MakeCurrent();
        PlatformLog.Info("replay: closed");
    }
}
