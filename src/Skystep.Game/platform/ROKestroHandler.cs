using System.Collections;
using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The cross-promotion client: asks the publisher's server which promoted installs wait for this device, and
/// commits each one the server marks as awardable. It grants nothing itself; it only sends the two requests and
/// logs what happens. A persistent service, one for the whole launch. Without a server address it sends nothing.
/// Every value in a query is percent-encoded, so an identifier or a server's reply cannot change the request.
/// </summary>
public sealed class ROKestroHandler : PersistentSingleton<ROKestroHandler>
{
    public const string TaskPath = "production/getAdSource";
    public const string CommitPath = "order/commit";

    /// <summary>The server's base address, ending with "/"; none: no request is ever made.</summary>
    public string? root;

    public string gameId = "kestro040001";

    /// <summary>The device identifier, the language ("cn" or "en") and the device type, filled at each task request.</summary>
    public string? idfa;
    public string? lang;
    public string? plat;

    /// <summary>Asked for the device identifier; handed in by whoever sets the service up.</summary>
    public RONativeBridge? bridge;

    private bool tasksRequestedThisLaunch;

    /// <summary>Starts the task request and returns at once.</summary>
    public void RequestTasks()
    {
        if (root is null)
        {
            return;
        }

        StartRoutine(StartRequest());
    }

    /// <summary>The home screen's check: the first call of the launch asks for tasks, later ones do nothing.</summary>
    public void RequestTasksOnceALaunch()
    {
        if (tasksRequestedThisLaunch)
        {
            return;
        }

        tasksRequestedThisLaunch = true;
        RequestTasks();
    }

    public IEnumerator StartRequest()
    {
        idfa = bridge?.CallFromHost(NativeQueries.GetIdfa, string.Empty) ?? string.Empty;
        lang = "en";
        plat = "android";
        // Only the generic Chinese setting counts: the simplified and traditional ones keep "en".
        if (SystemLanguages.FromTag(EngineContext.Current.Device.SystemLanguageTag) == SystemLanguage.Chinese)
        {
            lang = "cn";
        }

        var url = root + TaskPath + Query(("device", idfa), ("appid", gameId), ("lang", lang), ("deviceType", plat));
        PlatformLog.Info("request from " + url);
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is { } error)
        {
            PlatformLog.Warning("WWW Error: " + error);
            yield break;
        }

        PlatformLog.Info("WWW Ok!: " + request.Text);
        if (request.Text.Length == 0 || PlainJson.Parse(request.Text) is not List<object?> reply)
        {
            yield break;
        }

        PlatformLog.Info("is list");
        if (reply.Count == 0 || reply[0] is not Dictionary<string, object?> first)
        {
            yield break;
        }

        var appid = PlainJson.StringOf(first, "appid") ?? string.Empty;
        foreach (var member in first.Values)
        {
            if (member is not List<object?> tasks)
            {
                continue;
            }

            foreach (var task in tasks)
            {
                if (task is Dictionary<string, object?> install && PlainJson.StringOf(install, "event") == "install")
                {
                    PlatformLog.Info("handle 1 event");
                    install["appid"] = appid;
                    // Each commit runs on its own; the loop does not wait for it.
                    StartRoutine(CommitInstall(install));
                }
            }
        }
    }

    public IEnumerator CommitInstall(Dictionary<string, object?> obj)
    {
        if (PlainJson.IntOf(obj, "awardable") != 1)
        {
            yield break;
        }

        var sourceid = PlainJson.StringOf(obj, "appid") ?? string.Empty;
        var sid = PlainJson.StringOf(obj, "sid") ?? string.Empty;
        var value = PlainJson.IntOf(obj, "value") ?? 0;
        if (sid.Length == 0)
        {
            PlatformLog.Warning("Failed to commit order,wrong sid or val value");
            yield break;
        }

        var url = root + CommitPath + Query(
            ("device", idfa ?? string.Empty), ("appid", gameId), ("sourceid", sourceid), ("sid", sid),
            ("value", value.ToString(CultureInfo.InvariantCulture)));
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is null)
        {
            PlatformLog.Info("post success! " + url);
        }
        else
        {
            // A failed commit is only logged: no retry.
            PlatformLog.Warning("post failed");
        }
    }

    private static string Query(params (string Name, string Value)[] values) =>
        "?" + string.Join('&', values.Select(v => v.Name + "=" + Uri.EscapeDataString(v.Value)));
}
