using Raylib_cs;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class PictureDecodeQueueTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string scratch = Directory.CreateTempSubdirectory("skystep-queue-").FullName;

    [Fact]
    public async Task Pictures_ahead_wait_for_room_while_a_picture_needed_now_goes_past_them()
    {
        var path = Path.Combine(scratch, "picture.png");
        TestPng.Write(path, 8, 8, TestPng.Pixels(8, 8, seed: 1), filter: 1);
        using var queue = new PictureDecodeQueue();

        // Each picture ahead claims the whole room: the second may start only once the first is released.
        var first = queue.Ahead(path, 1, PictureDecodeQueue.AheadBytes);
        var second = queue.Ahead(path, 1, PictureDecodeQueue.AheadBytes);
        var third = queue.Ahead(path, 1, PictureDecodeQueue.AheadBytes);
        await first.Result.WaitAsync(Patience);
        var now = queue.Now(path, 2);
        queue.Hurry(third);

        await now.Result.WaitAsync(Patience);
        await third.Result.WaitAsync(Patience);
        await Task.WhenAny(second.Result, Task.Delay(200));
        Assert.False(second.Result.IsCompleted);
        queue.Release(first);
        queue.Release(third);
        await second.Result.WaitAsync(Patience);
        var halved = (await now.Result).Image;
        Assert.Equal((4, 4), (halved.Width, halved.Height));
        foreach (var job in new[] { first, second, third, now })
        {
            Raylib.UnloadImage((await job.Result).Image);
        }
    }

    [Fact]
    public async Task Pictures_still_queued_when_it_closes_end_as_not_decoded()
    {
        var path = Path.Combine(scratch, "picture.png");
        TestPng.Write(path, 8, 8, TestPng.Pixels(8, 8, seed: 2), filter: 2);
        var queue = new PictureDecodeQueue();
        var first = queue.Ahead(path, 1, PictureDecodeQueue.AheadBytes);
        var waiting = queue.Ahead(path, 1, PictureDecodeQueue.AheadBytes);
        await first.Result.WaitAsync(Patience);

        queue.Dispose();

        Assert.True(waiting.Result.IsCompleted);
        Assert.Contains("not decoded", (await waiting.Result).Problem);
        Raylib.UnloadImage((await first.Result).Image);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
