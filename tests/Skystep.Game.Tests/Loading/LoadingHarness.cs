using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Loading;

/// <summary>
/// The app as it opens: the game's build list (or the loading scene before a stand-in "game" scene), started at the
/// entry scene, headless at 60 frames a second. Records the loading text frame by frame.
/// </summary>
internal sealed class LoadingHarness : IDisposable
{
    public LoadingHarness(string systemLanguage = "", SceneDefinition? gameStandIn = null, bool splashShowing = false, Action<GameState>? prepare = null)
    {
        Runner = new HeadlessRunner(GameLayout.Options());
        var context = Runner.Context;
        prepare?.Invoke(GameState.Of(context));
        context.Device.SystemLanguageTag = systemLanguage;
        context.Device.IsSplashScreenShowing = splashShowing;
        var content = GameHarness.RealContent.Value;
        if (gameStandIn is null)
        {
            GameScenes.Register(context, content);
        }
        else
        {
            context.Scenes.Add(EntryScene.Definition());
            context.Scenes.Add(LoadingScene.Definition(content));
            context.Scenes.Add(gameStandIn);
        }

        context.Scenes.LoadScene(GameScenes.FirstScene);
    }

    public HeadlessRunner Runner { get; }

    public string ActiveScene => Runner.Context.Scenes.ActiveSceneName;

    public CPreloadScript? Preload => Runner.Context.Scenes.FindObjectOfType<CPreloadScript>();

    /// <summary>Runs until the loading scene is up and its counter has started.</summary>
    public void RunToCounter()
    {
        Runner.RunUntil(() => Preload?.loadOperation is not null, maxFrames: 600);
    }

    /// <summary>The loading text at the end of each of the next <paramref name="frames"/> frames.</summary>
    public List<string> RecordText(int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Runner.RunFrames(1);
            shown.Add(Preload?.text?.Content ?? "(" + ActiveScene + ")");
        }

        return shown;
    }

    /// <summary>At the end of each of the next frames: the loading text, its number, and the load's whole percent.</summary>
    public List<CounterSample> Sample(int frames)
    {
        var samples = new List<CounterSample>();
        for (var i = 0; i < frames; i++)
        {
            Runner.RunFrames(1);
            if (Preload is not { } preload)
            {
                break;
            }

            samples.Add(new CounterSample(preload.text!.Content, preload.displayProgress, preload.loadOperation!.Progress));
        }

        return samples;
    }

    public void Dispose()
    {
        Runner.Dispose();
    }
}

internal sealed record CounterSample(string Text, int Shown, float LoadProgress)
{
    /// <summary>The load's whole percent, as the counter reads it.</summary>
    public int LoadPercent => (int)MathF.Round(LoadProgress * 100f, 3);
}
