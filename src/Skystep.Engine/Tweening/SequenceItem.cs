namespace Skystep.Engine;

/// <summary>
/// One entry of a sequence's timeline: a nested tween with its length, or a callback (of no length), plain or
/// called with a state.
/// </summary>
internal readonly record struct SequenceItem(double Start, double Length, Tween? Tween, Action? Callback, Action<object>? StateCallback = null, object? State = null)
{
    public void RunCallback()
    {
        if (Callback is { } callback)
        {
            callback();
        }
        else
        {
            StateCallback!(State!);
        }
    }
}
