using System.Collections;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The loading scene: the logos stay a while, fade, and a localised word with a percentage counter follows the
/// game scene's background load; when the counter is done the game scene is let in.
/// </summary>
public sealed class CPreloadScript : Component
{
    public const float LogoSeconds = 3f;
    public const float SplashPollSeconds = 0.1f;
    public const float AfterSplashSeconds = 2f;
    public const float LogoFadeSeconds = 0.4f;

    /// <summary>Once the counter has caught up with the load at this point or beyond, it jumps to 100 %.</summary>
    public const int FinishThreshold = 80;

    private const float ProgressRoundingAllowance = 1e-4f;

    /// <summary>Shows the loading word and the percentage (scene).</summary>
    public Text? text;

    /// <summary>The background (scene); the routine leaves it alone.</summary>
    public Image? bgImage;

    /// <summary>The group of the loading word (scene); the routine leaves it alone.</summary>
    public CanvasGroup? loadingWindow;

    /// <summary>The logo group, faded out when loading starts (scene).</summary>
    public CanvasGroup? logos;

    public string loadingText = string.Empty;
    public int displayProgress;
    public int toProgress;

    /// <summary>The game scene's background load, once started.</summary>
    public SceneLoadOperation? loadOperation;

    protected override void Start() => StartRoutine(LoadScrene());

    public IEnumerator LoadScrene()
    {
        var context = EngineContext.Current;
        yield return new WaitForSeconds(LogoSeconds);
        while (context.Device.IsSplashScreenShowing)
        {
            yield return new WaitForSeconds(SplashPollSeconds);
        }

        yield return new WaitForSeconds(AfterSplashSeconds);
        logos?.TweenAlpha(0f, LogoFadeSeconds);
        loadingText = LoadingWords.For(GameLanguage.LoadingWordTag(context));

        displayProgress = 0;
        toProgress = 0;
        loadOperation = context.Scenes.LoadSceneAsync(GameScene.Name);
        if (loadOperation is null)
        {
            // Not in the build list: already logged, and there is nothing to count.
            yield break;
        }

        loadOperation.AllowSceneActivation = false;
        while (true)
        {
            // One percent a frame, never more than one point ahead of the load.
            while (displayProgress <= toProgress)
            {
                displayProgress++;
                Show(displayProgress + "%");
                yield return new WaitForEndOfFrame();
            }

            if (displayProgress >= FinishThreshold)
            {
                break;
            }

            // The load is read again at the end of each frame: resuming mid-frame instead would let the next
            // step's end-of-frame wait fall in the same frame, two steps at once.
            toProgress = ReadProgress();
            while (toProgress < displayProgress)
            {
                yield return new WaitForEndOfFrame();
                toProgress = ReadProgress();
            }
        }

        Show("100%");
        loadOperation.AllowSceneActivation = true;
    }

    /// <summary>Whole percent, cut down; the small allowance keeps 0.9f × 100 (89.99999…) from counting as 89.</summary>
    private int ReadProgress() => (int)(loadOperation!.Progress * 100f + ProgressRoundingAllowance);

    private void Show(string percent)
    {
        if (text is not null)
        {
            text.Content = loadingText + percent;
        }
    }
}
