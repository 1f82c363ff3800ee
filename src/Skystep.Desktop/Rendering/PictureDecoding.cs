namespace Skystep.Desktop;

/// <summary>
/// One picture's decoding, done once by whoever comes first: a worker in its turn, or the window's thread when a
/// frame needs the picture before then (the first frame's pictures are decoded in the order it draws them, not
/// behind two hundred others), or nobody when the program ends first.
/// </summary>
internal sealed class PictureDecoding(Func<DecodedPicture> decode)
{
    private static readonly DecodedPicture NotNeeded = DecodedPicture.Failed("The picture was no longer needed.");

    private readonly TaskCompletionSource<DecodedPicture> result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int taken;

    public bool IsCompleted => result.Task.IsCompleted;

    public bool IsTaken => Volatile.Read(ref taken) != 0;

    /// <summary>Decodes here unless someone already has or is; true when it did.</summary>
    public bool TryRun()
    {
        if (Interlocked.Exchange(ref taken, 1) != 0)
        {
            return false;
        }

        try
        {
            result.SetResult(decode());
        }
        catch (Exception exception)
        {
            result.SetException(exception);
        }

        return true;
    }

    /// <summary>The decoded picture: decoded here and now if nobody has started, else waited for.</summary>
    public DecodedPicture Finish()
    {
        TryRun();
        return result.Task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Ends a decoding nobody needs any more: one not yet started never starts; one started or done is waited for.
    /// Returns its pixels, to be freed, or none.
    /// </summary>
    public DecodedPicture Drop()
    {
        if (Interlocked.Exchange(ref taken, 1) == 0)
        {
            result.SetResult(NotNeeded);
            return NotNeeded;
        }

        return result.Task.GetAwaiter().GetResult();
    }
}
