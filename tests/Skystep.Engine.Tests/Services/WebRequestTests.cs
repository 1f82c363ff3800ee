/*
 * Drives web requests with a client whose answer the test controls, so nothing goes over the
 * network. A routine yields the request, the headless runner's frames carry it forward, and the
 * outcome is read from the request's Text and Error. ControlledWebClient hands out one pending
 * task, which a test completes or faults when it wants the answer to arrive.
 */
using System.Collections;
using Skystep.Engine;

namespace Skystep.Engine.Tests.Services;

public sealed class WebRequestTests
{
    [Fact]
    public void A_routine_waits_for_the_reply_on_the_main_thread_and_reads_its_text()
    {
        var web = new ControlledWebClient();
        using var runner = new HeadlessRunner(new EngineOptions { Web = web });
        var owner = runner.Context.Scenes.CreateScene("main").AddRoot(SceneObject.CreateDetached("client")).AddComponent<Probe>();
        string? reply = null;
        owner.StartRoutine(Fetch());

        // The task is still pending during these frames, so the routine stays at its yield and
        // reply remains null.
        runner.RunFrames(3);
        Assert.Null(reply);
        web.Reply.SetResult("[]");
        runner.RunFrames(1);

        Assert.Equal("[] on the main thread", reply);
        Assert.Equal("https://example.test/production/getAdSource?device=cn", web.LastUrl);

        IEnumerator Fetch()
        {
            var request = WebRequest.Get("https://example.test/production/getAdSource?device=cn");
            // Taken before the yield and compared after it, so the suffix shows whether the
            // routine resumed on the same thread.
            var thread = Environment.CurrentManagedThreadId;
            yield return request;
            reply = request.Error ?? request.Text + (thread == Environment.CurrentManagedThreadId ? " on the main thread" : " elsewhere");
        }
    }

    [Theory]
    [InlineData("not a url", "is not an http or https address")]
    [InlineData("file:///etc/passwd", "is not an http or https address")]
    [InlineData("https://example.test/fails", "server said no")]
    public void A_failure_comes_back_as_error_text_never_as_an_exception(string url, string error)
    {
        var web = new ControlledWebClient();
        // The task has already failed before the request is made. The first two addresses still
        // expect the address error, not this message.
        web.Reply.SetException(new HttpRequestException("server said no"));
        using var runner = new HeadlessRunner(new EngineOptions { Web = web });
        runner.Context.Scenes.CreateScene("main");

        var request = WebRequest.Get(url);
        runner.RunFrames(1);

        Assert.True(request.IsDone);
        Assert.Contains(error, request.Error);
        Assert.Equal("", request.Text);
    }

    private sealed class Probe : Component;

    private sealed class ControlledWebClient : IWebClient
    {
        /// <summary>
        /// Without this option, SetResult could run waiting continuations inline, inside the test's
        /// own call.
        /// </summary>
        public TaskCompletionSource<string> Reply { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string? LastUrl { get; private set; }

        public Task<string> GetStringAsync(string url, CancellationToken cancellation)
        {
            LastUrl = url;
            return Reply.Task;
        }
    }
}
