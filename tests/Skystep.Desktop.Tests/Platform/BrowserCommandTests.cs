/*
 * Checks the process start details that BrowserCommand.For builds for each system, without opening
 * a browser. The same address goes through all three cases, and they differ in whether it travels
 * as an argument or as the file name.
 */
using System.Runtime.InteropServices;

namespace Skystep.Desktop.Tests.Platform;

public sealed class BrowserCommandTests
{
    // Characters a shell would act on must reach the opener as one plain argument.
    private static readonly Uri Tricky = new("https://example.com/page?a=1&b=$(rm -rf ~)#x;y");

    [Fact]
    public void Linux_hands_the_address_to_xdg_open_as_its_only_argument()
    {
        var start = BrowserCommand.For(OSPlatform.Linux, Tricky);

        Assert.Equal("xdg-open", start.FileName);
        // AbsoluteUri is the escaped form, in which the spaces of the address are %20.
        Assert.Equal([Tricky.AbsoluteUri], start.ArgumentList);
        Assert.Equal(string.Empty, start.Arguments);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void MacOS_uses_open_the_same_way()
    {
        var start = BrowserCommand.For(OSPlatform.OSX, Tricky);

        Assert.Equal("open", start.FileName);
        Assert.Equal([Tricky.AbsoluteUri], start.ArgumentList);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void Windows_asks_the_shell_for_the_address_default_handler()
    {
        var start = BrowserCommand.For(OSPlatform.Windows, Tricky);

        // With UseShellExecute on, Windows accepts an address as the file name and picks the
        // program for it.
        Assert.Equal(Tricky.AbsoluteUri, start.FileName);
        Assert.Empty(start.ArgumentList);
        Assert.True(start.UseShellExecute);
    }
}
