using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Lets an outside program be the host, through a Unix domain socket that only this user can open (the socket
/// file is made private before it listens). One program at a time; one message a line both ways: each message
/// the game sends goes out as a line, and each line "OBJECT METHOD ARGUMENT" that names a host message comes in
/// through the host channel. Lines over <see cref="MaxLineBytes"/>, unknown objects and unknown messages are
/// logged and dropped. The socket's threads only read, write and queue; everything reaches the game on the main
/// thread, in the input phase of a frame.
/// </summary>
public sealed class HostSocket : IHostBridge, IFrameSystem, IDisposable
{
    public const int MaxLineBytes = 1024;

    /// <summary>Messages waiting to go out while the program reads slowly; more are dropped, never waited for.</summary>
    public const int OutgoingCapacity = 256;

    private readonly Socket listener;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<Action<EngineContext>> inbox = new();
    private readonly Channel<string> outgoing = Channel.CreateBounded<string>(new BoundedChannelOptions(OutgoingCapacity)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
    });

    private readonly Task serving;
    private volatile Socket? client;

    private HostSocket(string path, Socket listener)
    {
        Path = path;
        this.listener = listener;
        serving = Task.WhenAll(Task.Run(AcceptLoop), Task.Run(WriteLoop));
    }

    public string Path { get; }

    /// <summary>Makes the socket at <paramref name="path"/>, which must not exist yet, readable and writable by this user only.</summary>
    public static HostSocket Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("The host socket needs a Unix system.");
        }

        if (File.Exists(path) || Directory.Exists(path))
        {
            throw new IOException($"{path} exists already; remove it if no other Skystep is using it.");
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint(path));
            // Nobody can connect before Listen, so the file is private from the first moment it can be used.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            socket.Listen(1);
            return new HostSocket(path, socket);
        }
        catch
        {
            socket.Dispose();
            File.Delete(path);
            throw;
        }
    }

    /// <summary>A message of the game to the host: written to the log, and out to the program when one is connected.</summary>
    public void invoke(string message)
    {
        PlatformLog.Info("host message: " + message);
        if (client is not null && !outgoing.Writer.TryWrite(message.ReplaceLineEndings(" ")))
        {
            PlatformLog.Warning("host socket: the program reads too slowly; dropped " + message);
        }
    }

    /// <summary>On the main thread: what the socket's threads have read, logged or delivered.</summary>
    public void Run(EngineContext context)
    {
        while (inbox.TryDequeue(out var work))
        {
            work(context);
        }
    }

    public void Dispose()
    {
        if (stop.IsCancellationRequested)
        {
            return;
        }

        stop.Cancel();
        outgoing.Writer.TryComplete();
        listener.Dispose();
        client?.Dispose();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The loops end by cancellation or a closed socket; either is the expected way out.
        }

        File.Delete(Path);
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            Socket connection;
            try
            {
                connection = await listener.AcceptAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            client = connection;
            Note(LogLevel.Info, "host socket: a host program connected");
            await ReadLines(connection);
            client = null;
            connection.Dispose();
            Note(LogLevel.Info, "host socket: the host program left");
        }
    }

    private async Task ReadLines(Socket connection)
    {
        var reader = new HostLineReader(MaxLineBytes);
        var buffer = new byte[4096];
        var lines = new List<HostLine>();
        while (true)
        {
            int count;
            try
            {
                count = await connection.ReceiveAsync(buffer, SocketFlags.None, stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            if (count == 0)
            {
                return;
            }

            lines.Clear();
            reader.Feed(buffer.AsSpan(0, count), lines);
            foreach (var line in lines)
            {
                Accept(line);
            }
        }
    }

    private void Accept(HostLine line)
    {
        if (line.WasDropped)
        {
            Note(LogLevel.Warning, $"host socket: dropped a line of {line.DroppedLength} bytes (at most {MaxLineBytes})");
            return;
        }

        var parsed = HostLineParser.Parse(line.Text!);
        if (!parsed.IsMessage)
        {
            Note(LogLevel.Warning, "host socket: ignored a line: " + parsed.Problem);
            return;
        }

        inbox.Enqueue(context => context.Host.Post(parsed.ObjectName, parsed.Method, parsed.Argument));
    }

    private async Task WriteLoop()
    {
        try
        {
            await foreach (var message in outgoing.Reader.ReadAllAsync(stop.Token))
            {
                if (client is { } connection)
                {
                    await connection.SendAsync(Encoding.UTF8.GetBytes(message + "\n"), SocketFlags.None, stop.Token);
                }
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Closed: the game is ending, or the program left while a line was going out.
        }
    }

    private void Note(LogLevel level, string text) => inbox.Enqueue(_ => PlatformLog.Write(level, text));
}
