/*
 * Checks that one decoding runs its work at most once, whoever gets to it first. A worker calls
 * TryRun, which tells whether it did the work; the thread needing the picture calls Finish, which
 * runs the work or waits for it; Drop gives the decoding up. The tests count runs and compare the
 * results handed back, with events holding a decoding open where two threads must meet.
 */
using System.Runtime.CompilerServices;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class PictureDecodingTests
{
    private static readonly DecodedPicture Done = DecodedPicture.Failed("a stand-in for pixels");

    [Fact]
    public void A_picture_needed_before_its_turn_is_decoded_by_the_one_who_needs_it_and_never_again()
    {
        // A box, so that the test and the lambda made in Counted share one counter.
        var runs = new StrongBox<int>();
        var decoding = Counted(runs);

        Assert.Equal(Done, decoding.Finish());
        Assert.False(decoding.TryRun()); // the worker's turn comes later: nothing left to do
        Assert.Equal(Done, decoding.Finish());
        Assert.Equal(1, runs.Value);
    }

    [Fact]
    public async Task A_decoding_under_way_elsewhere_is_waited_for_not_repeated()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var runs = 0;
        var decoding = new PictureDecoding(() =>
        {
            Interlocked.Increment(ref runs);
            started.Set();
            release.Wait();
            return Done;
        });
        var worker = Task.Run(decoding.TryRun);
        // Makes sure the worker is inside the decoding before Finish is called; otherwise Finish
        // could run it itself.
        started.Wait();

        var finishing = Task.Run(decoding.Finish);
        // WhenAny gives the task that ended first, so getting the delay back shows Finish was
        // still waiting after 50 ms.
        Assert.NotSame(finishing, await Task.WhenAny(finishing, Task.Delay(50)));
        release.Set();

        Assert.Equal(Done, await finishing);
        Assert.True(await worker);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_dropped_decoding_that_had_not_started_never_starts()
    {
        var runs = new StrongBox<int>();
        var decoding = Counted(runs);

        var dropped = decoding.Drop();

        // Work that never ran has no pixels to return, so the result carries a problem instead.
        Assert.NotNull(dropped.Problem);
        Assert.False(decoding.TryRun());
        Assert.True(decoding.IsCompleted);
        Assert.Equal(0, runs.Value);
    }

    [Fact]
    public void A_dropped_decoding_that_had_finished_hands_back_its_pixels_to_be_freed()
    {
        var decoding = new PictureDecoding(() => Done);
        Assert.True(decoding.TryRun());

        Assert.Equal(Done, decoding.Drop());
    }

    private static PictureDecoding Counted(StrongBox<int> runs) => new(() =>
    {
        runs.Value++;
        return Done;
    });
}
