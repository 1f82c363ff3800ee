using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The two tap areas: a press (not the release) on the left half of the screen, or a hop-left key or pad button
/// (<see cref="PlayerControls"/>), hops left; on the right half, or a hop-right one, hops right. Every press of the
/// frame hops, in the order made, so two quick taps between frames are two hops. A hop key closes the start
/// tutorial, as a press on its layer does. A press that lands on a button or
/// another interface graphic that takes the pointer belongs to that graphic and does not hop. While a pop-up is up
/// its dimming layer takes every press, and the keys, which no layer can cover, are ignored the same way.
/// </summary>
public class TGTapAreas : Component, IUpdatable
{
    public TGGameController game = null!;

    void IUpdatable.Update()
    {
        var keysLive = !IsPopUpShown;
        var events = Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.PointerPressed)
            {
                if (EventSystem.Current?.Raycast(e.Position) is null)
                {
                    Hop(e.Position.X >= Screen.Width * 0.5f);
                }
            }
            else if (keysLive && PlayerControls.HopSide(e) is { } right)
            {
                // A key closes the tutorial as a press on it does: the bar holds while it is up.
                if (game.tutLayer.ActiveSelf)
                {
                    game.TutLayerTapped();
                }

                Hop(right);
            }
        }
    }

    private void Hop(bool right)
    {
        if (right)
        {
            game.RightButtonTapped();
        }
        else
        {
            game.LeftButtonTapped();
        }
    }

    /// <summary>A pop-up, or the host's video, which covers the game as a phone's video player does.</summary>
    private bool IsPopUpShown => SimulatedVideo.IsPlaying || (IsAlive(game.windowsHelper) && game.windowsHelper.blackLayers.Count > 0);
}
