/*
 * Checks how a background queue of picture decodings limits the bytes it holds and what it does on
 * closing. Each decoding added at the full allowance uses up the room, so the next has to wait
 * until the holder is released. The tests use decodings that return a failure at once, and watch
 * their taken and completed states from the test's thread while the queue works on its own.
 */
namespace Skystep.Desktop.Tests.Rendering;

public sealed class PictureDecodeQueueTests
{
    /// <summary>
    /// An upper limit only: SpinUntil returns as soon as its condition holds, so a passing run does
    /// not wait this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_decoding_waits_for_room_and_one_the_window_took_is_skipped()
    {
        var runs = new int[3];
        var decodings = Enumerable.Range(0, 3)
            .Select(i => new PictureDecoding(() =>
            {
                // Decodings run on the queue's side as well as on the test's thread, so the count
                // is raised atomically.
                Interlocked.Increment(ref runs[i]);
                return DecodedPicture.Failed("not a real picture");
            }))
            .ToArray();
        using var queue = new PictureDecodeQueue();

        // The first and the last fill the room on their own; the window's thread takes the second itself.
        queue.Add(decodings[0], PictureDecodeQueue.AheadBytes);
        Assert.True(SpinWait.SpinUntil(() => decodings[0].IsCompleted, Patience));
        queue.Add(decodings[1], PictureDecodeQueue.AheadBytes);
        queue.Add(decodings[2], PictureDecodeQueue.AheadBytes);
        decodings[1].Finish();

        Assert.False(SpinWait.SpinUntil(() => decodings[2].IsTaken, TimeSpan.FromMilliseconds(200)));
        queue.Release(decodings[1]); // held nothing: still no room
        Assert.False(SpinWait.SpinUntil(() => decodings[2].IsTaken, TimeSpan.FromMilliseconds(100)));
        queue.Release(decodings[0]);
        Assert.True(SpinWait.SpinUntil(() => decodings[2].IsCompleted, Patience));
        Assert.Equal([1, 1, 1], runs);
    }

    [Fact]
    public void After_it_closes_nothing_left_in_it_starts()
    {
        var ran = 0;
        var first = new PictureDecoding(() => DecodedPicture.Failed("first"));
        var waiting = new PictureDecoding(() =>
        {
            ran++;
            return DecodedPicture.Failed("second");
        });
        var queue = new PictureDecodeQueue();
        queue.Add(first, PictureDecodeQueue.AheadBytes);
        queue.Add(waiting, PictureDecodeQueue.AheadBytes);
        Assert.True(SpinWait.SpinUntil(() => first.IsCompleted, Patience));

        // Closing comes before the release on purpose: freeing the room first would let the
        // waiting decoding start.
        queue.Dispose();
        queue.Release(first);

        Assert.False(waiting.IsTaken);
        Assert.Contains("no longer needed", waiting.Drop().Problem);
        Assert.Equal(0, ran);
    }
}
