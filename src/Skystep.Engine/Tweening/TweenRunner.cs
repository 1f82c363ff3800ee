namespace Skystep.Engine;

/// <summary>
/// Steps the tweens of one context once a frame at <see cref="FramePhase.Tweens"/>, after frame calls and
/// routines; made the first time a tween is. Tweens made while it steps (in callbacks) join at the end of the
/// pass and start next frame; tweens that end during the pass leave the list at its end, so the list never
/// changes under the loop. Ended tweens their makers let go of (<see cref="TweenSettings.SetRecyclable{T}"/>) are
/// kept, reset, and handed out again for the next tweens of their kind, so steady play makes no garbage.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> tweens = [];
    private readonly List<Tween> joining = [];
    private readonly List<Tween> ended = [];
    private readonly Dictionary<Type, Stack<Tween>> free = [];
    private bool isStepping;

    private TweenRunner()
    {
    }

    /// <summary>Top-level tweens and sequences still playing (a sequence's tweens count as part of it).</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                count += IsTopLevelAndPlaying(tween) ? 1 : 0;
            }

            foreach (var tween in joining)
            {
                count += IsTopLevelAndPlaying(tween) ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The runner of <paramref name="context"/>, added to its frame the first time it is asked for.</summary>
    public static TweenRunner Of(EngineContext context)
    {
        if (context.GetSystem<TweenRunner>() is { } runner)
        {
            return runner;
        }

        runner = new TweenRunner();
        context.AddSystem(FramePhase.Tweens, runner);
        return runner;
    }

    public void Run(EngineContext context)
    {
        var time = context.Time;
        isStepping = true;
        try
        {
            var count = tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (IsTopLevelAndPlaying(tween))
                {
                    Step(tween, context, time);
                }
            }
        }
        finally
        {
            isStepping = false;
            DropEnded();
        }
    }

    internal void Add(Tween tween)
    {
        tween.Runner = this;
        tween.IsListed = true;
        (isStepping ? joining : tweens).Add(tween);
    }

    /// <summary>
    /// A tween of exactly type <typeparamref name="T"/> for the caller to set up, added to the runner: a free one
    /// reset for reuse, else a new one from <paramref name="make"/>.
    /// </summary>
    internal static T Take<T>(Func<T> make)
        where T : Tween
    {
        var runner = Of(EngineContext.Current);
        var tween = runner.free.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var reused) ? (T)reused : make();
        runner.Add(tween);
        return tween;
    }

    /// <summary>Resets an ended top-level tween (a sequence with its tweens) and keeps it for the next of its kind.</summary>
    internal void Recycle(Tween tween)
    {
        if (tween is Sequence sequence)
        {
            for (var i = 0; i < sequence.ItemCount; i++)
            {
                if (sequence.TweenAt(i) is { } nested)
                {
                    Recycle(nested);
                }
            }
        }

        tween.ResetForReuse();
        var type = tween.GetType();
        if (!free.TryGetValue(type, out var stack))
        {
            free[type] = stack = new Stack<Tween>();
        }

        stack.Push(tween);
    }

    internal int Kill(object target, bool complete)
    {
        var killed = KillIn(tweens, target, complete);
        return killed + KillIn(joining, target, complete);
    }

    internal bool HasPlaying(object target) => HasPlayingIn(tweens, target) || HasPlayingIn(joining, target);

    private static bool IsTopLevelAndPlaying(Tween tween) => tween.Parent is null && tween.IsPlaying;

    private static void Step(Tween tween, EngineContext context, GameTime time)
    {
        try
        {
            tween.Step(time.DeltaTime, time.UnscaledDeltaTime);
        }
        catch (Exception exception) when (!context.RethrowHookExceptions)
        {
            // One broken callback or setter must not stop every other animation of the game.
            PlatformLog.Error($"{tween} failed and was stopped: {exception}");
            tween.StopSilently();
        }
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        // Completing runs callbacks, which may make tweens: those join the end of the list and are not looked at.
        var killed = 0;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (IsTopLevelAndPlaying(tween) && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool HasPlayingIn(List<Tween> list, object target)
    {
        foreach (var tween in list)
        {
            if (IsTopLevelAndPlaying(tween) && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    private void DropEnded()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (IsTopLevelAndPlaying(tween))
            {
                tweens[kept++] = tween;
            }
            else
            {
                NoteEnded(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
        foreach (var tween in joining)
        {
            if (IsTopLevelAndPlaying(tween))
            {
                tweens.Add(tween);
            }
            else
            {
                NoteEnded(tween);
            }
        }

        joining.Clear();

        // Reset only once both lists are sorted: a reset sequence lets go of its tweens, which would look top-level again.
        foreach (var tween in ended)
        {
            Recycle(tween);
        }

        ended.Clear();
    }

    private void NoteEnded(Tween tween)
    {
        tween.IsListed = false;
        if (tween.IsRecyclable && tween.Parent is null)
        {
            ended.Add(tween);
        }
    }

}
