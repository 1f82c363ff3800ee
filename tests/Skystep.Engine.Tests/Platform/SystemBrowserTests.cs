/*
 * Checks which addresses SystemBrowser.Open hands on, using the recording browser in the runner's
 * context. The runner is created before the static Open is called, so that the address arrives
 * there.
 */
using Skystep.Engine;

namespace Skystep.Engine.Tests.Platform;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("https://www.example.com/skystep")]
    [InlineData("http://example.com/a?b=c&d=e")]
    [InlineData("  https://example.com/trimmed  ")]
    public void Web_addresses_reach_the_browser(string address)
    {
        using var runner = new HeadlessRunner();
        var browser = (RecordingSystemBrowser)runner.Context.Browser;

        Assert.True(SystemBrowser.Open(address));

        // The padded case must arrive trimmed, and exactly once.
        Assert.Equal(new Uri(address.Trim()), Assert.Single(browser.Opened));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("www.example.com")]
    [InlineData("https://")]
    [InlineData("")]
    public void Anything_but_http_and_https_is_logged_and_refused(string address)
    {
        using var runner = new HeadlessRunner();
        var browser = (RecordingSystemBrowser)runner.Context.Browser;

        Assert.False(SystemBrowser.Open(address));

        Assert.Empty(browser.Opened);
        Assert.Contains(runner.Log.Messages, message => message.Contains("only http and https"));
        // The browser object refuses other schemes itself, by throwing, so calling it directly
        // does not get round the check in Open.
        Assert.Throws<ArgumentException>(() => browser.Open(new Uri("file:///etc/passwd")));
    }
}
