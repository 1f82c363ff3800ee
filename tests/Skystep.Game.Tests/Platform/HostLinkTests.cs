using System.Net.Sockets;
using System.Text;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The outside host's way in: a socket path that cannot work stops the start; a flood leaves the log bounded.</summary>
public sealed class HostLinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-link-").FullName;

    [Theory]
    [InlineData(108)]
    [InlineData(300)]
    public void A_socket_path_too_long_for_a_socket_address_is_refused_naming_the_path(int bytes)
    {
        using var runner = new HeadlessRunner();
        var path = PathOf(bytes);

        var error = Assert.Throws<UnusableFileException>(() => HostLink.Install(runner.Context, new ContentCatalogue(), path));

        Assert.Equal(path, error.Path);
        Assert.Contains($"this one is {bytes}", error.Reason);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_longest_path_a_socket_address_holds_still_opens()
    {
        using var socket = HostSocket.Open(PathOf(HostLink.SocketPathRoom - 1));

        Assert.True(File.Exists(socket.Path));
    }

    [Fact]
    public void A_flooding_host_leaves_a_log_within_its_bound_with_the_repeats_summed_up()
    {
        const long bound = 256 * 1024;
        var logPath = Path.Combine(folder, "skystep.log");
        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [new RepeatedLineSink(new FileLogSink(logPath, bound))] });
        using var socket = HostSocket.Open(Path.Combine(folder, "host.sock"));
        runner.Context.AddSystem(FramePhase.Input, socket);
        using var program = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        program.Connect(new UnixDomainSocketEndPoint(socket.Path));

        var flood = new StringBuilder();
        for (var i = 0; i < 30_000; i++)
        {
            flood.Append("Nobody").Append(i).Append(" Ping \u001b[2Ja distinct line\n");
        }

        for (var i = 0; i < 30_000; i++)
        {
            flood.Append("Nobody Ping same line\n");
        }

        flood.Append("TheEnd Ping\n");
        program.Send(Encoding.UTF8.GetBytes(flood.ToString()));
        for (var frame = 0; frame < 2000 && !File.ReadAllText(logPath).Contains("TheEnd"); frame++)
        {
            runner.RunFrames(1);
            Thread.Sleep(5);
        }

        var log = File.ReadAllText(logPath);
        Assert.Contains("TheEnd", log);
        Assert.InRange(new FileInfo(logPath).Length, 1, bound);
        Assert.InRange(new FileInfo(logPath + ".1").Length, 1, bound);
        Assert.Contains("… repeated 10,000 times", log);
        Assert.Contains("… repeated 9,999 times", log);
        Assert.DoesNotContain('\u001b', log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A path in the test's folder exactly <paramref name="bytes"/> bytes long.</summary>
    private string PathOf(int bytes)
    {
        var prefix = folder + "/";
        return prefix + new string('s', bytes - prefix.Length);
    }
}
