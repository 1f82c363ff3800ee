using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The fall into the void: the hop that finds no tile, the sink, the rising tombstone and game over.</summary>
public partial class TGPlayer
{
    /// <summary>How far below its target the character sinks out of sight.</summary>
    public const float SinkDepth = 5f;

    /// <summary>How high the tombstone rises from where the character sank.</summary>
    public const float GraveRise = 4.3f;

    /// <summary>The order a falling character's depth starts from, in place of its height's.</summary>
    public const int FallingDepthBase = -30;

    /// <summary>Falls toward <paramref name="v"/>, which has no tile; the character takes no more orders.</summary>
    public void MoveToPosAndDie(Vector3 v, float speed)
    {
        if (!canMove)
        {
            return;
        }

        canMove = false;
        StartRoutine(Fall(v, speed));
    }

    private IEnumerator Fall(Vector3 v, float speed)
    {
        while (IsMoving)
        {
            yield return EndOfFrame;
        }

        if (run is not null)
        {
            // The view stays where the hop left it, so the sink, the tombstone and the ghost play out on screen.
            run.FallStarted();
            PlayAtCharacter(run.FailClip, 0.3f);
        }

        var bodyTransform = body.Transform;
        var towardX = v.X > isoObject.Position.X;
        bodyTransform.LocalScale = towardX ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        bodyTransform.LocalPosition = new Vector3(towardX ? 0.18f : -0.18f, -0.15f, 0f);
        Tweens.Sequence()
            .Append(bodyTransform.TweenLocalMoveY(jumpY, 0.1f))
            .Append(bodyTransform.TweenLocalMoveY(-jumpY, 0.05f))
            .SetTarget(bodyTransform);

        canMove = false;
        var origin = isoObject.Position;
        var playerOrder = isoObject.Depth;
        MoveGrid(v, Vector3.Distance(origin, v) / speed);
        yield return null;

        var drop = v - new Vector3(0f, 0f, SinkDepth);
        body.TweenAlpha(0f, 0.3f).SetEase(Ease.InCirc);
        isoObject.autoDepth = false;
        if (run?.LastTile?.GetComponent<IsoObject>() is { } lastTileIso)
        {
            isoObject.Depth = lastTileIso.Depth - 1;
        }

        body.SortingLayer = GameSortingLayers.FrontBlocks;
        isDropingToDown = true;
        yield return Tweens.To(isoObject, () => isoObject.Position, p => isoObject.Position = p, drop, 0.6f)
            .SetEase(Ease.InSine);

        var grave = RaiseGrave(drop, playerOrder, run);
        yield return new WaitForSeconds(0.3f);

        var dust = moveOutGraveDustPrefab.Instantiate(grave.Transform.Position + new Vector3(0f, 0.5f, 0f));
        if (dust.GetComponent<SpriteRenderer>() is { } dustSprite && grave.GetComponent<SpriteRenderer>() is { } stone)
        {
            // Over the stone it bursts from.
            dustSprite.SortingLayer = stone.SortingLayer;
            dustSprite.SortingOrder = stone.SortingOrder + 1;
        }

        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(0.6f);
        lastPos = origin;
        run?.GameOver();
    }

    /// <summary>The tombstone that rises out of the void where the character sank, its ghost appearing on top.</summary>
    private SceneObject RaiseGrave(Vector3 drop, int playerOrder, IPlayerRun? game)
    {
        var grave = moveOutGravePrefab.Instantiate(SceneObject.Parent);
        var stone = grave.GetComponent<SpriteRenderer>()!;
        stone.SortingLayer = body.SortingLayer;
        stone.SortingOrder = body.SortingOrder;
        stone.Color = Color.White.WithAlpha(0f);
        stone.TweenAlpha(1f, 0.3f);
        var graveIso = grave.GetComponent<IsoObject>()!;
        graveIso.Position = drop;

        Tweens.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() => PlayAtCharacter(game?.TombClip, 1f))
            .SetLink(this);
        Tweens.To(graveIso, () => graveIso.Position, p => graveIso.Position = p, drop + new Vector3(0f, 0f, GraveRise), 0.6f)
            .SetEase(Ease.OutBounce);
        Tweens.Sequence()
            .AppendInterval(0.4f)
            .AppendCallback(() =>
            {
                if (grave.ChildCount > 0)
                {
                    var ghost = grave.GetChild(0);
                    ghost.SetActive(true);
                    if (ghost.GetComponent<SpriteRenderer>() is { } ghostSprite)
                    {
                        ghostSprite.SortingOrder = playerOrder;
                    }
                }
            })
            .SetTarget(grave);
        game?.GraveRaised(grave);

        return grave;
    }

    private void PlayAtCharacter(AudioClip? clip, float volume)
    {
        if (clip is not null)
        {
            ROHelper.PlayClipAtPoint(clip, Transform.Position, volume);
        }
    }
}
