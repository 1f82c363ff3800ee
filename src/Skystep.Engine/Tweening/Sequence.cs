namespace Skystep.Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. <see cref="Append"/> puts a tween at the
/// current end; <see cref="Join"/> at the time of the last tween or interval placed, so the two run together;
/// <see cref="Insert"/> at an absolute time. Nested tweens take their starting values when the timeline reaches
/// them. Build a sequence in the frame it is made: once it has started (or joined another sequence) its timeline
/// is fixed.
/// </summary>
public sealed partial class Sequence : Tween
{
    private static readonly Action<object> DestroyObject = static obj => SceneObject.Destroy((SceneObject)obj);

    private readonly List<SequenceItem> items = [];
    private double length;
    private double lastInsertTime;

    private Sequence()
    {
    }

    internal override double LoopDuration => length;

    internal int ItemCount => items.Count;

    public Sequence Append(Tween tween) => Place(length, tween);

    /// <summary>Runs <paramref name="tween"/> alongside the tween or interval placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertTime, tween);

    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureTimingEditable();
        lastInsertTime = length;
        length += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(length, callback);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(Math.Max(0f, time), callback);

    /// <summary>
    /// Calls <paramref name="callback"/> with <paramref name="state"/> at the current end. With a static callback
    /// (removing the object the sequence faded, say) placing it allocates nothing, where a closure would.
    /// </summary>
    public Sequence AppendCallback(Action<object> callback, object state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return PlaceCallback(length, new SequenceItem(length, 0, null, null, callback, state));
    }

    /// <summary>Destroys <paramref name="obj"/> at the current end (a mark or a burst gone once it has faded).</summary>
    public Sequence AppendDestroy(SceneObject obj) => AppendCallback(DestroyObject, obj);

    internal static Sequence Make() => TweenRunner.Take(static () => new Sequence());

    /// <summary>The tween of the item at <paramref name="index"/>, or null for a callback.</summary>
    internal Tween? TweenAt(int index) => items[index].Tween;

    /// <summary>Empties the timeline (its tweens go back to the runner first) and keeps the list's room for the next one.</summary>
    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        items.Clear();
        length = 0;
        lastInsertTime = 0;
        cursor = 0;
        atFreshStart = true;
    }

    private protected override string Describe() => "sequence";

    private Sequence Place(double time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureTimingEditable();
        if (tween == this)
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }

        tween.JoinSequence(this);
        var item = new SequenceItem(time, tween.TotalDuration, tween, null);
        AddInTimeOrder(item);
        lastInsertTime = time;
        length = Math.Max(length, time + item.Length);
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return PlaceCallback(time, new SequenceItem(time, 0, null, callback));
    }

    private Sequence PlaceCallback(double time, SequenceItem item)
    {
        EnsureTimingEditable();
        AddInTimeOrder(item);
        length = Math.Max(length, time);
        return this;
    }

    /// <summary>Keeps items ordered by start time; items that start together keep the order they were placed in.</summary>
    private void AddInTimeOrder(SequenceItem item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start)
        {
            index--;
        }

        items.Insert(index, item);
    }
}
