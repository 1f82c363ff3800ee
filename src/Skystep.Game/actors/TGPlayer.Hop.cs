using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The hop: queued behind the move under way, then facing, bounce, squash, dust and the grid move.</summary>
public partial class TGPlayer
{
    /// <summary>Below the character's scene position, where each hop leaves its dust.</summary>
    public const float StepDustDrop = 0.3f;

    /// <summary>Stateless, so one instance serves every waiting hop.</summary>
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private readonly Stack<QueuedHop> spareHops = new();

    bool IHopper.IsMoving => IsMoving;

    /// <summary>Hops to <paramref name="v"/> at <paramref name="speed"/> grid units a second, after any hop still moving.</summary>
    public void MoveToPos(Vector3 v, float speed)
    {
        if (canMove)
        {
            RunRoutine(QueuedHop.Take(this, spareHops, v, speed));
        }
    }

    /// <summary>Places the body by the chosen character's offset; a mirrored body keeps the offset on its own side.</summary>
    public void UpdateBodyPos()
    {
        var offset = BodyOffsetOf(playerIndex);
        var x = body.Transform.LocalScale.X < 0f ? MathF.Abs(offset.X) : offset.X;
        body.Transform.LocalPosition = new Vector3(x, offset.Y, 0f);
    }

    /// <summary>The body offset of a character of the table; the first character's for an index the table lacks.</summary>
    private static Vector2 BodyOffsetOf(int index)
    {
        var table = TGLogicManager.Instance.charInfos;
        return index >= 0 && index < table.Count ? table[index].bodyOffset : table[0].bodyOffset;
    }

    /// <summary>The hop itself, once the move before it has ended: facing, bounce, squash, dust and the grid move.</summary>
    void IHopper.HopNow(Vector3 v, float speed)
    {
        Face(v);
        UpdateBodyPos();
        var bodyTransform = body.Transform;
        var rest = bodyTransform.LocalPosition;
        Tweens.Sequence()
            .Append(bodyTransform.TweenLocalMove(rest + new Vector3(0f, jumpY, 0f), 0.1f))
            .Append(bodyTransform.TweenLocalMove(rest, 0.05f))
            .SetTarget(bodyTransform)
            .SetRecyclable();
        Tweens.Sequence()
            .Append(bodyTransform.TweenScaleY(1.2f, 0.1f))
            .Append(bodyTransform.TweenScaleY(1f, 0.05f))
            .SetTarget(bodyTransform)
            .SetRecyclable();

        var time = Vector3.Distance(isoObject.Position, v) / speed;
        LeaveStepDust();
        // The last move has ended (the hop waited for it) and only this field held it: its object makes the new one.
        moveTween?.Release();
        moveTween = MoveGrid(v, time);
        NotificationCenter.DefaultCenter.PostNotification(this, GameEvents.PlayerPositionChangedAndStillAlive);
    }

    private bool IsMoving => moveTween is { IsPlaying: true };

    /// <summary>A hop in +x shows the body mirrored; a hop in +y unmirrored.</summary>
    private void Face(Vector3 v) =>
        body.Transform.LocalScale = v.X > isoObject.Position.X ? new Vector3(-1f, 1f, 1f) : Vector3.One;

    /// <summary>A linear move of the grid position; every step writes it, so projection and depth follow.</summary>
    private ValueTween<Vector3> MoveGrid(Vector3 to, float duration) =>
        isoObject.TweenGridMove(to, duration).SetEase(Ease.Linear);

    /// <summary>A puff left behind on the tile, just under the character.</summary>
    private void LeaveStepDust()
    {
        var dust = stepDustPrefab.Instantiate(Transform.Position - new Vector3(0f, StepDustDrop, 0f));
        if (dust.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = isoObject.Depth - 2;
        }
    }
}
