namespace Skystep.Engine;

/// <summary>
/// A GET request under way. A routine yields it to wait; afterwards <see cref="Error"/> holds the failure as text
/// (never an exception) or <see cref="Text"/> holds the reply.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    private readonly Task<string> task;

    private WebRequest(string url, Task<string> task)
    {
        Url = url;
        this.task = task;
    }

    public string Url { get; }

    public bool IsDone => task.IsCompleted;

    /// <summary>The failure, or null after a success (or while running).</summary>
    public string? Error => !task.IsCompleted || task.IsCompletedSuccessfully
        ? null
        : task.Exception?.InnerException?.Message ?? "the request was cancelled";

    public string Text => task.IsCompletedSuccessfully ? task.Result : string.Empty;

    /// <summary>Starts a request through the current context's web client.</summary>
    public static WebRequest Get(string url)
    {
        var context = EngineContext.Current;
        if (!WebAddress.TryParse(url, out _))
        {
            return new WebRequest(url, Task.FromException<string>(new ArgumentException($"'{url}' is not an http or https address.")));
        }

        Task<string> task;
        try
        {
            task = context.Web.GetStringAsync(url, context.ShutdownToken);
        }
        catch (Exception exception)
        {
            task = Task.FromException<string>(exception);
        }

        // Observe failures here so an unawaited faulted task never reaches the finaliser thread.
        _ = task.ContinueWith(t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        return new WebRequest(url, task);
    }

    void IRoutineWait.Begin(GameTime time)
    {
    }

    bool IRoutineWait.IsReady(GameTime time) => IsDone;
}
