using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The two tap areas: a press (not the release) on the left half of the screen, or Left or A, hops left; on the
/// right half, or Right or D, hops right. A press that lands on a button or another interface graphic that takes
/// the pointer belongs to that graphic and does not hop. While a pop-up is up its dimming layer takes every
/// press, and the keys, which no layer can cover, are ignored the same way.
/// </summary>
public class TGTapAreas : Component, IUpdatable
{
    public TGGameController game = null!;

    void IUpdatable.Update()
    {
        if (!IsPopUpShown)
        {
            if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A))
            {
                game.LeftButtonTapped();
            }

            if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D))
            {
                game.RightButtonTapped();
            }
        }

        if (Input.PointerDown && EventSystem.Current is not { IsPointerOverInterface: true })
        {
            if (Input.PointerPosition.X < Screen.Width * 0.5f)
            {
                game.LeftButtonTapped();
            }
            else
            {
                game.RightButtonTapped();
            }
        }
    }

    /// <summary>A pop-up, or the host's video, which covers the game as a phone's video player does.</summary>
    private bool IsPopUpShown => SimulatedVideo.IsPlaying || (IsAlive(game.windowsHelper) && game.windowsHelper.blackLayers.Count > 0);
}
