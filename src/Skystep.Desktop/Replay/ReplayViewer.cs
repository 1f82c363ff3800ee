using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// Plays a recorded run inside the window, over the game, which is not stepped meanwhile (its sounds are paused
/// and resumed after). One recorded frame a window frame at 1×, two at 2×. At the end the last picture stays, a
/// moment over the game (whose revive menu would otherwise seem to be the replay's) or until closed. Escape,
/// Backspace or the close button leave.
/// </summary>
internal sealed class ReplayViewer : IDisposable
{
    private readonly ReplayScreen screen;
    private readonly ReplayControls controls;
    private readonly IReadOnlyList<int> pausedVoices;
    private readonly RaylibAudioDevice? audio;
    private readonly bool closesAtTheEnd;
    private float secondsAtTheEnd;

    public ReplayViewer(ReplayScreen screen, ReplayControls controls, RaylibAudioDevice? audio, bool closesAtTheEnd)
    {
        this.closesAtTheEnd = closesAtTheEnd;
        this.screen = screen;
        this.controls = controls;
        this.audio = audio;
        pausedVoices = audio?.PausePlaying() ?? [];
    }

    /// <summary>Unseen frames played in one window frame before the shown part: two seconds of game a frame.</summary>
    public const int LeadUpFramesPerFrame = 120;

    /// <summary>How long the last picture stays before a replay over the game closes by itself.</summary>
    public const float EndHoldSeconds = 1.5f;

    public bool IsOpen { get; private set; } = true;

    public int Speed { get; private set; } = 1;

    /// <summary>One window frame: the controls' presses, the replay's frames, and the picture into the window's target.</summary>
    public void Frame(GameWindow window)
    {
        var area = window.Area;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace))
        {
            IsOpen = false;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var mouse = window.MouseInPixels(Raylib.GetMousePosition());
            if (Raylib.CheckCollisionPointRec(mouse, ReplayControls.CloseButton(area)))
            {
                IsOpen = false;
            }
            else if (Raylib.CheckCollisionPointRec(mouse, ReplayControls.SpeedButton(area)))
            {
                Speed = Speed == 1 ? 2 : 1;
            }
        }

        if (!IsOpen)
        {
            return;
        }

        // A long lead-up (a while on the home screen, lives before a revive) is played a slice a frame, so the
        // window stays alive; the game's last picture stays meanwhile.
        if (!screen.RunLeadUp(LeadUpFramesPerFrame))
        {
            return;
        }

        for (var i = 0; i < Speed; i++)
        {
            screen.Step();
        }

        if (screen.IsFinished && closesAtTheEnd)
        {
            secondsAtTheEnd += Raylib.GetFrameTime();
            IsOpen = secondsAtTheEnd < EndHoldSeconds;
        }

        Raylib.BeginTextureMode(window.Target);
        Raylib.ClearBackground(GameWindow.BarColor);
        screen.Picture.DrawInto(area);
        controls.Draw(area, Speed);
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        screen.Dispose();
        foreach (var voice in pausedVoices)
        {
            audio?.Resume(voice);
        }
    }
}
