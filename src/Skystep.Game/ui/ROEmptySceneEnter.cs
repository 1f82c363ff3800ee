using System.Collections;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The entry scene's one job: once the platform's splash screen has gone, open the loading scene.</summary>
public sealed class ROEmptySceneEnter : Component
{
    /// <summary>The loading scene's place in the build list.</summary>
    public const int LoadingSceneBuildIndex = 1;

    public const float SplashPollSeconds = 0.5f;

    protected override void Start() => StartRoutine(EnterWhenSplashEnds());

    private static IEnumerator EnterWhenSplashEnds()
    {
        var context = EngineContext.Current;
        while (context.Device.IsSplashScreenShowing)
        {
            yield return new WaitForSeconds(SplashPollSeconds);
        }

        context.Scenes.LoadScene(LoadingSceneBuildIndex);
    }
}
