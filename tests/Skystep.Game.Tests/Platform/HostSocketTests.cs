using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Text;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The outside host's socket over a real local connection: private, line by line both ways, bounded.</summary>
public sealed class HostSocketTests : IDisposable
{
    private readonly HeadlessRunner runner = new();
    private readonly string folder = Directory.CreateTempSubdirectory("skystep-host-").FullName;
    private readonly HostSocket socket;
    private readonly Socket program = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    public HostSocketTests()
    {
        var scene = runner.Context.Scenes.CreateScene("game");
        scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.HostHelperName)).AddComponent<HostHelper>();
        socket = HostSocket.Open(Path.Combine(folder, "host.sock"));
        runner.Context.AddSystem(FramePhase.Input, socket);
        program.Connect(new UnixDomainSocketEndPoint(socket.Path));
        Assert.True(RunUntil(() => Logged("host socket: a host program connected")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_socket_file_is_for_this_user_alone()
    {
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(socket.Path));
    }

    [Fact]
    public void A_line_from_the_program_reaches_the_named_object_on_the_main_thread()
    {
        Write("HostHelper Host_GetChannelIDCallBack kestro003\n");

        Assert.True(RunUntil(() => HostHelper.Current_ChannelID == "kestro003"));
        Assert.Contains(runner.Log.Lines, l => l.Message == "------------Host_GetChannelIDCallBack():kestro003");
    }

    [Fact]
    public void Each_message_of_the_game_goes_out_as_one_line()
    {
        socket.invoke("StartGame");
        socket.invoke("RewardGetCoin");

        Assert.Equal("StartGame\nRewardGetCoin\n", Read("StartGame\nRewardGetCoin\n".Length));
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Info && l.Message == "host message: RewardGetCoin");
    }

    [Fact]
    public void Overlong_lines_and_unknown_targets_are_logged_and_the_line_after_them_still_arrives()
    {
        Write(new string('x', HostSocket.MaxLineBytes + 1) + "\n");
        Write("Skystep.Game.TGGameController PauseButtonTapped\n");
        Write("HostHelper Finalize\n");
        Write("HostHelper Host_GetVersionCallBack 9.9.9\n");

        Assert.True(RunUntil(() => HostHelper.strVersion == "9.9.9"));
        var warnings = runner.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Contains($"host socket: dropped a line of {HostSocket.MaxLineBytes + 1} bytes (at most {HostSocket.MaxLineBytes})", warnings);
        Assert.Contains(warnings, w => w.Contains("unknown object \"Skystep.Game.TGGameController\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("unknown message \"Finalize\" for HostHelper", StringComparison.Ordinal));
    }

    [Fact]
    public void The_advertising_notice_closes_from_the_program_while_other_messages_to_it_are_refused()
    {
        var scene = runner.Context.Scenes.ActiveScene!;
        var notice = scene.AddRoot(SceneObject.CreateDetached("Notice"));
        scene.AddRoot(SceneObject.CreateDetached(HostMessageTargets.AdsNoticeName)).AddComponent<IsAds>().isAdWin = notice;

        Write("IsAds SetActive true\n");
        Write("IsAds CloseAdsWin\n");

        Assert.True(RunUntil(() => !notice.ActiveSelf));
        Assert.Contains(runner.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("unknown message \"SetActive\" for IsAds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_path_that_exists_is_never_taken_over()
    {
        var taken = Path.Combine(folder, "taken");
        File.WriteAllText(taken, "someone's file");

        Assert.Throws<IOException>(() => HostSocket.Open(taken));
        Assert.Equal("someone's file", File.ReadAllText(taken));
    }

    [Fact]
    public void Closing_removes_the_socket_file()
    {
        socket.Dispose();

        Assert.False(File.Exists(socket.Path));
    }

    public void Dispose()
    {
        program.Dispose();
        socket.Dispose();
        runner.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Write(string text) => program.Send(Encoding.UTF8.GetBytes(text));

    private string Read(int length)
    {
        program.ReceiveTimeout = 5000;
        var received = new List<byte>();
        var buffer = new byte[256];
        while (received.Count < length)
        {
            var count = program.Receive(buffer);
            Assert.True(count > 0, "the game closed the connection");
            received.AddRange(buffer.AsSpan(0, count));
        }

        return Encoding.UTF8.GetString([.. received]);
    }

    private bool Logged(string message) => runner.Log.Lines.Any(l => l.Message == message);

    /// <summary>Frames until the socket's threads have done their part; real time passes between frames.</summary>
    private bool RunUntil(Func<bool> condition)
    {
        for (var i = 0; i < 500; i++)
        {
            runner.RunFrames(1);
            if (condition())
            {
                return true;
            }

            Task.Delay(10).Wait();
        }

        return false;
    }
}
