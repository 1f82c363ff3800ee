using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The monster's moves: the drop onto its tile, the hops away from the player, and the body's facing.</summary>
public partial class TGMonster
{
    /// <summary>Grid units per second of a hop: one tile takes 1/6 s.</summary>
    public const float HopSpeed = 6f;

    /// <summary>How far the body rises above where it rests during a hop's bounce.</summary>
    public const float BounceHeight = 0.3f;

    private readonly List<Vector2> hopCandidates = new(2);
    private readonly Stack<QueuedHop> spareHops = new();

    bool IHopper.IsMoving => moveTween is { IsPlaying: true };

    /// <summary>Drops the monster onto <paramref name="p"/> from 20 units above; it counts as landed one frame later.</summary>
    public void ShowAtPos(Vector3 p) => StartRoutine(Show(p));

    /// <summary>Takes the body positions of the current body picture and places the body for its facing.</summary>
    public void UpdateMonsterBodyPos()
    {
        if (body.Sprite is { } sprite && MonsterBodyOffsets.TryGet(sprite.Name, out var left, out var right))
        {
            bodyFaceLeftPos = left;
            bodyFaceRightPos = right;
        }

        body.Transform.LocalPosition = body.Transform.LocalScale.X > 0f ? bodyFaceLeftPos : bodyFaceRightPos;
    }

    private IEnumerator Show(Vector3 p)
    {
        isoObject = SceneObject.GetComponent<IsoObject>()!;
        isoObject.Position = p + new Vector3(0f, 0f, 20f);
        MoveOnGrid(p, 0.2f).SetEase(Ease.OutBounce);
        yield return null;
        isAlive = true;
    }

    /// <summary>Tries +y, then +x (the shuffle of two always swaps them); a tile held by another monster is skipped.</summary>
    private void TryHopAhead(TGMapController map)
    {
        var grid = isoObject.Position;
        hopCandidates.Clear();
        hopCandidates.Add(new Vector2(grid.X + 1f, grid.Y));
        hopCandidates.Add(new Vector2(grid.X, grid.Y + 1f));
        TGUtility.Shuffle(hopCandidates);
        foreach (var candidate in hopCandidates)
        {
            if (map.FindTileAt(candidate) is null || IsWorldMapHasMonsterInBlockPos(candidate))
            {
                continue;
            }

            RunRoutine(QueuedHop.Take(this, spareHops, new Vector3(candidate.X, candidate.Y, grid.Z), HopSpeed));
            currentTontDis = GameRandom.Range(0.4f * tontDis, tontDis) + (0.8f * tontDis);
            return;
        }
    }

    /// <summary>The hop itself, once the move before it has ended: facing, bounce and the grid move.</summary>
    void IHopper.HopNow(Vector3 v, float speed)
    {
        var bodyTransform = body.Transform;
        var from = isoObject.Position;
        Vector3 rest;
        if (v.X > from.X)
        {
            bodyTransform.LocalScale = new Vector3(-1f, 1f, 1f);
            rest = bodyFaceRightPos;
        }
        else
        {
            bodyTransform.LocalScale = Vector3.One;
            rest = bodyFaceLeftPos;
        }

        bodyTransform.LocalPosition = rest;
        // The bounce comes back down to where this body rests, so every animal keeps its feet on the tile.
        Tweens.Sequence()
            .Append(bodyTransform.TweenLocalMoveY(rest.Y + BounceHeight, 0.1f))
            .Append(bodyTransform.TweenLocalMoveY(rest.Y, 0.05f))
            .SetTarget(bodyTransform)
            .SetRecyclable();
        // The last move has ended (the hop waited for it) and only this field held it: its object makes the new one.
        moveTween?.Release();
        moveTween = MoveOnGrid(v, Vector3.Distance(from, v) / speed).SetEase(Ease.Linear);
    }

    private ValueTween<Vector3> MoveOnGrid(Vector3 to, float duration) => isoObject.TweenGridMove(to, duration);
}
