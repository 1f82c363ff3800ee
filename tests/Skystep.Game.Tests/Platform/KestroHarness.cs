using System.Net;
using Microsoft.Extensions.Time.Testing;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Testing;

namespace Skystep.Game.Tests.Platform;

/// <summary>
/// The cross-promotion client of a headless game, set up as a launch sets it up, against a real server on loopback.
/// The web client's time limit runs on a clock the test moves; frames step with a little real time between
/// them, so the server's replies can arrive.
/// </summary>
internal sealed class KestroHarness : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public KestroHarness(Func<HttpListenerContext, CancellationToken, Task> answer, string languageTag = "en-US")
    {
        Server = new LoopbackHttpServer(answer);
        Runner = new HeadlessRunner(new EngineOptions { Web = new HttpWebClient(clock: Clock) });
        Runner.Context.Device.SystemLanguageTag = languageTag;
        Runner.Context.Scenes.CreateScene("main");
        Kestro = CrossPromotion.Install(Server.Root);
        Runner.Log.Clear();
    }

    public LoopbackHttpServer Server { get; }

    public FakeTimeProvider Clock { get; } = new();

    public HeadlessRunner Runner { get; }

    public ROKestroHandler Kestro { get; }

    public IReadOnlyList<string> Lines => [.. Runner.Log.Messages];

    /// <summary>The commits that reached the server, path and query as sent.</summary>
    public IReadOnlyList<string> Commits => [.. Server.Requests.Where(r => r.StartsWith("/" + ROKestroHandler.CommitPath, StringComparison.Ordinal))];

    /// <summary>Asks for tasks and steps until the log has <paramref name="line"/>.</summary>
    public void RequestUntil(string line)
    {
        Kestro.RequestTasks();
        Assert.True(StepUntil(() => Runner.Log.Contains(line)), $"no \"{line}\" in: {string.Join(" | ", Lines)}");
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it did not within <see cref="Patience"/>.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        var end = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > end)
            {
                return false;
            }

            Runner.RunFrames(1);
            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Steps on for a short real while, so a test can show that nothing more happens.</summary>
    public void Settle()
    {
        var end = DateTime.UtcNow + TimeSpan.FromMilliseconds(300);
        while (DateTime.UtcNow < end)
        {
            Runner.RunFrames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Runner.Dispose();
        Server.Dispose();
    }
}
