using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>How a monster leaves: knocked off the screen by the player, or faded out once the player has passed it.</summary>
public partial class TGMonster
{
    private bool isFading;

    /// <summary>
    /// Leaves a burst and a piece of meat, shakes the camera, plays the hit, and spins the monster up and off the
    /// screen to one side; it is destroyed when the flight ends.
    /// </summary>
    private void KnockOff(IMonsterRun game)
    {
        var here = Transform.Position;
        var burst = deadEffect.Instantiate(here);
        if (burst.GetComponentInChildren<SpriteRenderer>() is { } burstSprite)
        {
            // Over the animal and its face.
            burstSprite.SortingOrder = isoObject.Depth + 2;
        }

        game.GetScoreMeatAtPos(here);
        isAlive = false;
        var halfWidth = Camera.Main is { } view ? ROHelper.ViewPortInCamWorldBounds(view).Extents.X : 0f;
        var side = GameRandom.Range(0, 2);
        isoObject.Enabled = false;
        // A drop-in or hop under way would go on writing the grid position, and so the scene position, under the
        // flight; nor may a waiting hop start now.
        Tweens.Kill(isoObject);
        StopAllRoutines();
        Camera.Main?.Transform.ShakePosition(0.1f, 0.5f, 3, 40f);
        if (game.HitClip is { } hit)
        {
            ROHelper.PlayClipAtPoint(hit, here, 1f);
        }

        Transform.TweenRotateZ(720f, 1.4f).SetRecyclable();
        var away = new Vector3(side == 1 ? here.X - (1.5f * halfWidth) : here.X + (1.5f * halfWidth), here.Y + 8f, here.Z);
        Transform.TweenMove(away, 1f).OnComplete(() => SceneObject.Destroy(SceneObject));
    }

    /// <summary>Fades the whole animal (body, face and shadow) out over 0.8 s, then removes it.</summary>
    private void FadeAway()
    {
        isFading = true;
        Tweens.Sequence()
            .Append(body.TweenAlpha(0f, 0.8f))
            .Join(face.TweenAlpha(0f, 0.8f))
            .Join(shadow.TweenAlpha(0f, 0.8f))
            .AppendDestroy(SceneObject)
            .SetTarget(SceneObject)
            .SetRecyclable();
    }
}
