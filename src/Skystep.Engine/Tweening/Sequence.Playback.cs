namespace Skystep.Engine;

/// <summary>
/// Playing a sequence's timeline. Each step walks from the last position shown to the new one: nested tweens
/// that the walk touches are shown at their own position, callbacks passed on the way run once, in time order
/// (at equal times in the order they were placed). A restart loop rewinds the nested tweens to their starts and
/// runs its callbacks again; a back-and-forth loop plays its odd loops backwards, running the callbacks it passes.
/// </summary>
public sealed partial class Sequence
{
    // Position on the timeline (loops included, delay not) last shown.
    private double cursor;

    // Nothing has played since the start or the last rewind, so callbacks at the very start are still due.
    private bool atFreshStart = true;

    private protected override void OnStartup()
    {
    }

    private protected override bool Render(double time, bool fire)
    {
        // Going back happens only to nested sequences: their parent rewinds them or plays them backwards.
        if (time < cursor - Epsilon || (!fire && time <= Epsilon))
        {
            return Seek(time);
        }

        if (length <= 0)
        {
            return PlayEmptyTimeline(fire);
        }

        Locate(cursor, out var loop, out var local);
        Locate(time, out var targetLoop, out var targetLocal);
        var inclusive = atFreshStart;
        while (loop < targetLoop)
        {
            if (!PlayLeg(loop, local, length, inclusive, fire))
            {
                return false;
            }

            loop++;
            local = 0;

            // A back-and-forth leg ran the callbacks at its far end on arrival; a restart plays the loop afresh.
            inclusive = LoopMode == LoopMode.Restart;
            if (inclusive && !Rewind())
            {
                return false;
            }
        }

        if (!PlayLeg(loop, local, targetLocal, inclusive, fire))
        {
            return false;
        }

        cursor = time;
        atFreshStart = false;
        return true;
    }

    private bool PlayEmptyTimeline(bool fire)
    {
        if (!atFreshStart)
        {
            return true;
        }

        atFreshStart = false;
        return PlayForward(0, 0, inclusive: true, fire);
    }

    private bool PlayLeg(int loop, double from, double to, bool inclusive, bool fire) =>
        IsBackwardLoop(loop)
            ? PlayBackward(length - from, length - to, fire)
            : PlayForward(from, to, inclusive, fire);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> within one loop; callbacks at the start run only when <paramref name="inclusive"/>.</summary>
    private bool PlayForward(double from, double to, bool inclusive, bool fire)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > to + Epsilon)
            {
                break;
            }

            if (item.Tween is not { } tween)
            {
                var due = inclusive ? item.Start >= from - Epsilon : item.Start > from + Epsilon;
                if (fire && due && !RunCallback(item))
                {
                    return false;
                }

                continue;
            }

            if (!inclusive && tween.IsStarted && item.Start + item.Length < from + Epsilon)
            {
                continue;
            }

            if (!tween.Goto(Math.Clamp(to - item.Start, 0, item.Length), fire) || !IsPlaying)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Backwards from <paramref name="from"/> down to <paramref name="to"/>; callbacks at the starting point ran on arrival.</summary>
    private bool PlayBackward(double from, double to, bool fire)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Start > from + Epsilon)
            {
                continue;
            }

            if (item.Tween is not { } tween)
            {
                var due = item.Start >= to - Epsilon && item.Start < from - Epsilon;
                if (fire && due && !RunCallback(item))
                {
                    return false;
                }

                continue;
            }

            if (item.Start + item.Length < to - Epsilon)
            {
                continue;
            }

            if (!tween.Goto(Math.Clamp(to - item.Start, 0, item.Length), fire) || !IsPlaying)
            {
                return false;
            }
        }

        return true;
    }

    private bool RunCallback(SequenceItem item)
    {
        item.RunCallback();
        return IsPlaying;
    }

    /// <summary>Shows every started nested tween at its start, latest first, so the earliest start value wins.</summary>
    private bool Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Tween is { IsStarted: true } tween && !tween.Goto(0, fire: false))
            {
                return false;
            }
        }

        cursor = 0;
        atFreshStart = true;
        return true;
    }

    /// <summary>Jumps back to <paramref name="time"/>: rewinds, then replays silently to it.</summary>
    private bool Seek(double time)
    {
        if (!Rewind())
        {
            return false;
        }

        return time <= Epsilon || Render(time, fire: false);
    }
}
