/*
 * Checks the exact queries the cross-promotion client sends and which tasks in a reply lead to a
 * commit. Each test starts a KestroHarness with a fixed reply, asks for tasks, waits for a log
 * line or a commit, and then compares the log with the requests the server recorded. Where a test
 * must show that nothing more happens, it calls Settle before the final checks. The waits matter
 * because replies arrive in real time while frames are stepped by hand.
 */
using Skystep.Game;
using Skystep.Testing;

namespace Skystep.Game.Tests.Platform;

/// <summary>What the cross-promotion client asks, and what it makes of the server's reply.</summary>
public sealed class KestroReplyTests
{
    /// <summary>
    /// The query expected under the harness's default language tag, en-US. It is compared as whole
    /// text, so the order of the parameters counts too.
    /// </summary>
    private const string TaskQuery = "device=cn&appid=kestro040001&lang=en&deviceType=android";

    [Fact]
    public void An_empty_list_logs_the_reply_and_is_list_and_nothing_more()
    {
        using var h = new KestroHarness(LoopbackHttpServer.Text("[]"));

        h.RequestUntil("is list");
        h.Settle();

        Assert.Equal(["request from " + h.Server.Root + "production/getAdSource?" + TaskQuery, "WWW Ok!: []", "is list"], h.Lines);
        Assert.Equal(["/production/getAdSource?" + TaskQuery], h.Server.Requests);
    }

    [Fact]
    public void Every_install_task_of_every_list_member_is_committed_with_the_first_elements_appid()
    {
        // Just s1 and s2 are due. The "open" event and the bare 5 are no install tasks, "name" is
        // not a list, and s3 belongs to the second element, which yields no commit. s2 sits under
        // "more", so a list counts whatever its member is called, and having no value it goes out
        // with value=0.
        const string reply = """
            [{"appid": "farm.app",
              "tasks": [{"event": "install", "awardable": 1, "sid": "s1", "value": 7}, {"event": "open", "awardable": 1, "sid": "x"}, 5],
              "name": "not a list",
              "more": [{"event": "install", "awardable": 1, "sid": "s2"}]},
             {"appid": "second.app", "tasks": [{"event": "install", "awardable": 1, "sid": "s3"}]}]
            """;
        using var h = new KestroHarness(LoopbackHttpServer.Text(reply));

        h.RequestUntil("handle 1 event");
        // The two commits are answered separately, so the test waits for both success lines before
        // it settles.
        Assert.True(h.StepUntil(() => h.Lines.Count(l => l.StartsWith("post success! ", StringComparison.Ordinal)) == 2));
        h.Settle();

        string[] commits =
        [
            "/order/commit?device=cn&appid=kestro040001&sourceid=farm.app&sid=s1&value=7",
            "/order/commit?device=cn&appid=kestro040001&sourceid=farm.app&sid=s2&value=0",
        ];
        // Sorted, so the check does not depend on which commit reaches the server first.
        Assert.Equal(commits, h.Commits.Order());
        Assert.Equal(2, h.Runner.Log.Count("handle 1 event"));
        foreach (var commit in commits)
        {
            // The server root already ends in a slash, so the commit's leading slash is cut off
            // before the two are joined.
            Assert.Contains("post success! " + h.Server.Root + commit[1..], h.Lines);
        }
    }

    /// <summary>One install task as the reply's only task, and the commit it should give, if any, and the line it should leave.</summary>
    [Theory]
    [InlineData("awardable 0 is dropped silently", """{"event": "install", "awardable": 0, "sid": "s"}""", null, null)]
    [InlineData("no awardable", """{"event": "install", "sid": "s"}""", null, null)]
    [InlineData("awardable as text", """{"event": "install", "awardable": "1", "sid": "s"}""", null, null)]
    [InlineData("awardable not whole", """{"event": "install", "awardable": 1.0, "sid": "s"}""", null, null)]
    [InlineData("no sid", """{"event": "install", "awardable": 1}""", null, "Failed to commit order,wrong sid or val value")]
    [InlineData("empty sid", """{"event": "install", "awardable": 1, "sid": ""}""", null, "Failed to commit order,wrong sid or val value")]
    [InlineData("sid as a number", """{"event": "install", "awardable": 1, "sid": 12}""", null, "Failed to commit order,wrong sid or val value")]
    [InlineData("value as text counts as none", """{"event": "install", "awardable": 1, "sid": "s", "value": "7"}""", "sid=s&value=0", "post success! ")]
    [InlineData("value past 32 bits counts as none", """{"event": "install", "awardable": 1, "sid": "s", "value": 4294967296}""", "sid=s&value=0", "post success! ")]
    [InlineData("a negative value passes", """{"event": "install", "awardable": 1, "sid": "s", "value": -3}""", "sid=s&value=-3", "post success! ")]
    public void A_task_is_committed_only_when_awardable_with_a_sid(string why, string task, string? commitTail, string? line)
    {
        using var h = new KestroHarness(LoopbackHttpServer.Text("""[{"appid": "farm.app", "tasks": [""" + task + "]}]"));

        // This line is logged even for a task that is then dropped, which makes it a usable
        // waiting point for every row.
        h.RequestUntil("handle 1 event");
        // A null line means that nothing should follow, and there is nothing to wait for; the
        // settling time below has to show the silence.
        if (line is not null)
        {
            Assert.True(h.StepUntil(() => h.Lines.Any(l => l.StartsWith(line, StringComparison.Ordinal))), why + ": " + string.Join(" | ", h.Lines));
        }

        h.Settle();

        // With no line expected, "handle 1 event" must still be the last entry in the log.
        // Otherwise both sides are null, because the wait above has already checked the line.
        Assert.Equal(line is null ? "handle 1 event" : null, line is null ? h.Lines[^1] : null);
        Assert.Equal(
            commitTail is null ? [] : ["/order/commit?device=cn&appid=kestro040001&sourceid=farm.app&" + commitTail],
            h.Commits);
    }

    [Theory]
    [InlineData("""[{"tasks": [{"event": "install", "awardable": 1, "sid": "s"}]}]""", "sourceid=&sid=s")]
    [InlineData("""[{"appid": 42, "tasks": [{"event": "install", "awardable": 1, "sid": "s"}]}]""", "sourceid=&sid=s")]
    public void An_appid_that_is_absent_or_not_text_is_sent_as_empty(string reply, string expected)
    {
        using var h = new KestroHarness(LoopbackHttpServer.Text(reply));

        h.RequestUntil("handle 1 event");
        Assert.True(h.StepUntil(() => h.Commits.Count == 1));

        // The sourceid parameter stays in the query with nothing after its equals sign, and the
        // order is still sent.
        Assert.Contains(expected, h.Commits[0]);
    }

    /// <summary>
    /// In the second row the valid task is in the second element, which does not make up for a
    /// first element that is a number. In the third, an event that is a number and one in capitals
    /// both fail to match "install", so the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("""{"appid": "farm.app"}""")] // not a list
    [InlineData("""[5, {"tasks": [{"event": "install", "awardable": 1, "sid": "s"}]}]""")] // the first element is not an object
    [InlineData("""[{"tasks": [{"event": 1, "awardable": 1, "sid": "s"}, {"event": "INSTALL", "awardable": 1, "sid": "s"}]}]""")]
    public void Replies_of_the_wrong_shape_end_without_a_commit(string reply)
    {
        using var h = new KestroHarness(LoopbackHttpServer.Text(reply));

        // RequestUntil needs one exact line, but the success line here carries a different reply
        // in each row, so the test waits for its prefix instead.
        h.Kestro.RequestTasks();
        Assert.True(h.StepUntil(() => h.Lines.Any(l => l.StartsWith("WWW Ok!: ", StringComparison.Ordinal))));
        h.Settle();

        Assert.DoesNotContain("handle 1 event", h.Lines);
        Assert.Empty(h.Commits);
    }

    /// <summary>
    /// A bare "zh" gives "cn", with or without an encoding suffix. Any region or script in these
    /// rows, as in "zh_CN.UTF-8" or "zh-Hans", gives "en", and so does an empty tag.
    /// </summary>
    [Theory]
    [InlineData("zh", "cn")]
    [InlineData("zh.UTF-8", "cn")]
    [InlineData("zh_CN.UTF-8", "en")] // simplified Chinese keeps "en"
    [InlineData("zh-Hans", "en")]
    [InlineData("zh-TW", "en")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("", "en")]
    public void Only_the_generic_chinese_setting_asks_in_chinese(string languageTag, string lang)
    {
        using var h = new KestroHarness(LoopbackHttpServer.Text("[]"), languageTag);

        h.RequestUntil("is list");

        Assert.Equal(["/production/getAdSource?device=cn&appid=kestro040001&lang=" + lang + "&deviceType=android"], h.Server.Requests);
        Assert.Equal((lang, "android", "cn"), (h.Kestro.lang, h.Kestro.plat, h.Kestro.idfa));
    }

    [Fact]
    public void Reserved_and_non_ascii_characters_go_out_percent_encoded_and_decode_back_to_themselves()
    {
        // Holds the characters that would split or end a query if sent raw, such as &, =, # and ?,
        // along with a space, a plus, a percent sign and non-ASCII letters.
        const string awkward = "a b&c=d#e%f?g/h+i 农场é";
        // The text has no quote or backslash, so it can be put into the JSON without escaping.
        var reply = """[{"appid": "APPID", "tasks": [{"event": "install", "awardable": 1, "sid": "APPID"}]}]""".Replace("APPID", awkward, StringComparison.Ordinal);
        using var h = new KestroHarness(LoopbackHttpServer.Text(reply));
        // Must be set before the request, since both the task query and the commit send it as
        // appid.
        h.Kestro.gameId = awkward;

        h.RequestUntil("handle 1 event");
        Assert.True(h.StepUntil(() => h.Commits.Count == 1));

        var task = Query(h.Server.Requests[0]);
        var commit = Query(h.Commits[0]);
        Assert.Equal(["device", "appid", "lang", "deviceType"], task.Keys);
        Assert.Equal(awkward, task["appid"]);
        Assert.Equal(["device", "appid", "sourceid", "sid", "value"], commit.Keys);
        Assert.Equal((awkward, awkward, awkward), (commit["appid"], commit["sourceid"], commit["sid"]));
        Assert.DoesNotContain(' ', h.Commits[0]);
        // UnescapeDataString leaves a bare plus as it is, so the decoded comparison above would
        // not notice an unescaped one. This checks the encoded text itself, where the plus must be
        // %2B.
        Assert.Contains("a%20b%26c%3Dd%23e%25f%3Fg%2Fh%2Bi%20%E5%86%9C", h.Commits[0], StringComparison.Ordinal);
    }

    /// <summary>A query's names and values as the server reads them: split on "&amp;" and the first "=", then decoded.</summary>
    private static Dictionary<string, string> Query(string pathAndQuery)
    {
        // Takes what follows the first question mark. Without one, IndexOf gives -1 and the slice
        // starts at 0, so the whole text is read.
        var query = pathAndQuery[(pathAndQuery.IndexOf('?', StringComparison.Ordinal) + 1)..];
        // The limit of 2 keeps later equals signs in the value: "a=b=c" gives "a" and "b=c". A
        // name that occurs twice makes ToDictionary throw, which fails the test.
        return query.Split('&').Select(pair => pair.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
    }
}
