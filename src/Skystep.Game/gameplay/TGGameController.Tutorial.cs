using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The start tutorial's dismissal: a tap on its layer fades it out and stops its fingers where they are.</summary>
public partial class TGGameController
{
    /// <summary>
    /// A press on the tutorial layer closes it and still hops on its side of the screen, as the tutorial asks:
    /// the run is already draining stamina, so the press is not spent on the layer alone.
    /// </summary>
    public void TutLayerPressed()
    {
        TutLayerTapped();
        if (Input.PointerPosition.X < Screen.Width * 0.5f)
        {
            LeftButtonTapped();
        }
        else
        {
            RightButtonTapped();
        }
    }

    public void TutLayerTapped()
    {
        tutLayer.GetComponent<CanvasGroup>()!.TweenAlpha(0f, HomeFadeSeconds).OnComplete(() =>
        {
            if (tutLayer.GetComponent<TGTut>() is { } tutorial)
            {
                tutorial.playingSeq?.Kill();
                tutorial.EndAnimate();
            }

            tutLayer.SetActive(false);
        });
    }
}
