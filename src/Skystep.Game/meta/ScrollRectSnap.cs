using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Makes a horizontal scroll view settle on one entry: released or asked for an index, the content glides until
/// that entry is centred. Every frame the entry nearest the centre grows to full size and opacity while the others
/// shrink and fade, and when a glide is about to arrive the centred index is reported up the object chain (the
/// shop window refreshes from it) and through the broadcaster.
/// </summary>
public sealed class ScrollRectSnap : Component, IUpdatable
{
    /// <summary>Multiplies the scroll view's elasticity into the glide's share of the remaining way per second.</summary>
    public const float GlideSpeed = 70f;

    /// <summary>How close (interface units) a glide must come before its index is reported.</summary>
    public const float ReportDistance = 30f;

    public const float FocusedScale = 1f;
    public const float UnfocusedScale = 0.7f;
    public const float FocusedAlpha = 1f;
    public const float UnfocusedAlpha = 0.2f;

    /// <summary>A scale this close to its target lands on it.</summary>
    public const float ScaleSnapDistance = 0.03f;

    public const float ScaleSmoothTime = 0.1f;
    public const float AlphaSmoothTime = 0.3f;

    /// <summary>The velocity every focus step starts from, each frame afresh.</summary>
    public const float FocusStartVelocity = 0.3f;

    /// <summary>For each entry, the content x at which it is centred: the negated local x of the entry.</summary>
    private readonly List<float> points = [];

    /// <summary>The scroll view on the same object.</summary>
    public ScrollRect scroll = null!;

    private bool LerpH;
    private float targetH;

    /// <summary>The index the list is focused on.</summary>
    public int tarIndex;

    private bool isMovingByButton;
    private int lastIndex = -1;

    /// <summary>The content x at which each entry is centred, as taken when the list first opened.</summary>
    public IReadOnlyList<float> Points => points;

    /// <summary>Whether a glide to <see cref="TargetX"/> is running.</summary>
    public bool IsGliding => LerpH;

    public float TargetX => targetH;

    /// <summary>The entry nearest <paramref name="f"/>; on a tie the lower index; 0 for an empty list.</summary>
    public static int FindNearest(float f, IReadOnlyList<float> array)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < array.Count; i++)
        {
            var distance = MathF.Abs(array[i] - f);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>A finger took the list: it moves freely, and no glide or button request holds it.</summary>
    public void OnDrag()
    {
        LerpH = false;
        isMovingByButton = false;
    }

    /// <summary>Glides to the requested index, or after a drag to the entry nearest the centre.</summary>
    public void DragEnd()
    {
        if (!scroll.Horizontal || points.Count == 0)
        {
            return;
        }

        var index = isMovingByButton ? tarIndex : FindNearest(ContentX, points);
        // A stored selection the list does not have (no writer stores one) settles on the nearest end.
        index = Math.Clamp(index, 0, points.Count - 1);
        tarIndex = index;
        targetH = points[index];
        LerpH = true;
    }

    public void MoveNext()
    {
        if (tarIndex + 1 < points.Count)
        {
            MoveTo(tarIndex + 1);
        }
    }

    public void MovePrevious()
    {
        if (tarIndex - 1 >= 0)
        {
            MoveTo(tarIndex - 1);
        }
    }

    public void MoveTo(int index)
    {
        tarIndex = index;
        isMovingByButton = true;
        DragEnd();
    }

    public void EndLerp() => LerpH = false;

    public void Update()
    {
        if (LerpH)
        {
            Glide();
        }

        Focus();
    }

    /// <summary>Takes the entries' places once, with the list just filled, and glides to the stored selected character.</summary>
    protected override void Start()
    {
        scroll = GetComponent<ScrollRect>()!;
        scroll.Inertia = false;
        scroll.OnDrag.AddListener(_ => OnDrag());
        scroll.OnEndDrag.AddListener(_ => DragEnd());
        // The desktop's wheel moves the list as a short drag does, and the list settles the same way.
        scroll.OnScroll.AddListener(_ =>
        {
            OnDrag();
            DragEnd();
        });
        foreach (var entry in Entries())
        {
            points.Add(-entry.Transform.LocalPosition.X);
        }

        tarIndex = KeyValueStore.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX);
        isMovingByButton = true;
        DragEnd();
    }

    private float ContentX => scroll.Content!.LocalPosition.X;

    private void Glide()
    {
        var content = scroll.Content!;
        var factor = Math.Clamp(scroll.Elasticity * GlideSpeed * Time.DeltaTime, 0f, 1f);
        var position = content.LocalPosition;
        var x = position.X + (targetH - position.X) * factor;
        content.LocalPosition = position with { X = x };
        if (Approximately(x, targetH))
        {
            LerpH = false;
        }

        if (MathF.Abs(x - targetH) < ReportDistance)
        {
            ReportIndex();
        }
    }

    private void ReportIndex()
    {
        if (lastIndex == tarIndex)
        {
            return;
        }

        lastIndex = tarIndex;
        // Nobody listens to the broadcast; the shop window hears the message sent up its own chain.
        NotificationCenter.DefaultCenter.PostNotification(this, GameEvents.ScrollRectChangeToIndex, new Dictionary<string, object> { ["index"] = lastIndex });
        SceneObject.SendMessageUpwards(GameEvents.ScrollRectChangeToIndex, lastIndex);
    }

    /// <summary>The centred entry grows and brightens, the rest shrink and fade; no velocity carries between frames.</summary>
    private void Focus()
    {
        tarIndex = FindNearest(ContentX, points);
        var i = 0;
        foreach (var entry in Entries())
        {
            var focused = i == tarIndex;
            var scaleTarget = focused ? FocusedScale : UnfocusedScale;
            var current = entry.Transform.LocalScale.X;
            var scale = scaleTarget;
            if (MathF.Abs(scaleTarget - current) >= ScaleSnapDistance)
            {
                var velocity = FocusStartVelocity;
                scale = SmoothDamp.Step(current, scaleTarget, ref velocity, ScaleSmoothTime, Time.DeltaTime);
            }

            entry.Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (entry.GetComponent<Image>() is { } image)
            {
                var velocity = FocusStartVelocity;
                var alpha = SmoothDamp.Step(image.Color.A, focused ? FocusedAlpha : UnfocusedAlpha, ref velocity, AlphaSmoothTime, Time.DeltaTime);
                ROHelper.SetGraphicAlpha(image, MathF.Min(1f, alpha));
            }

            i++;
        }
    }

    /// <summary>The live entries of the list in order; entries of a closed shop are gone at once.</summary>
    private IEnumerable<SceneObject> Entries()
    {
        foreach (var child in scroll.Content!.SceneObject.Children)
        {
            if (!child.IsDestroyed)
            {
                yield return child;
            }
        }
    }

    /// <summary>Equal within a millionth of their size: as near as single-precision numbers of that size get.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
