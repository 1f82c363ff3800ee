using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// How a run ends: the stamina death (the bar's punch and flash, the grave dropping where the character stood, the
/// squash) and the fall's game over, each ending in the revive menu.
/// </summary>
public partial class TGGameController
{
    /// <summary>The flash of the bar's rim as the stamina runs out.</summary>
    public static readonly Color EmptyBarFlashColor = new(1f, 0.3f, 0.3f, 1f);

    /// <summary>How far above its resting point the stamina grave starts its drop, and how far below the point it rests.</summary>
    public const float GraveDropHeight = 3f;

    public const float GraveRestDepth = 0.3f;

    /// <summary>The wait after the fall has finished before the revive menu opens.</summary>
    public const float FallGameOverDelay = 1f;

    /// <summary>The grave of the last death (the fall's tombstone or the stamina grave), faded out at a revive.</summary>
    public SceneObject? lastGrave;

    /// <summary>The in-run layer; the revive count-down appears beside it, under its parent.</summary>
    public SceneObject gameUILayer = null!;

    /// <summary>The stamina death: its first step ends the live run at once, so the frame update starts it once.</summary>
    public IEnumerator PlayerHpOutDie()
    {
        canPause = false;
        musicSource?.Pause();
        FlashEmptyBar();
        PlayAtController(cam.failClip, 0.3f);
        player.canMove = false;
        player.shadow.Color = Color.Clear;
        player.lastPos = player.targetPos;
        StopFollowingThePlayer();
        var graveRest = DropStaminaGrave();
        yield return new WaitForSeconds(0.1f);

        var dust = player.moveOutGraveDustPrefab.Instantiate(graveRest - new Vector3(0f, GraveRestDepth, 0f));
        DrawOver(dust, lastGrave);
        var playerTransform = player.Transform;
        var scale = playerTransform.LocalScale;
        yield return playerTransform.TweenScaleY(0f, 0.2f);

        player.body.Color = Color.White.WithAlpha(0f);
        yield return new WaitForSeconds(0.6f);

        ShowRelifeMenu();
        playerTransform.LocalScale = scale;
    }

    /// <summary>Called by the player when its fall has finished: the revive menu follows a second later.</summary>
    public void GameOver() => StartRoutine(IEGameOver());

    public IEnumerator IEGameOver()
    {
        player.canMove = false;
        player.shadow.Color = Color.Clear;
        StopFollowingThePlayer();
        yield return new WaitForSeconds(FallGameOverDelay);

        ShowRelifeMenu();
    }

    private void StopFollowingThePlayer()
    {
        cam.Enabled = false;
        isGaming = false;
    }

    private void FlashEmptyBar()
    {
        var bar = hpSlider.Transform;
        Tweens.Kill(bar, complete: true);
        bar.PunchScale(new Vector3(1.3f, 1.3f, 1f), 0.9f, vibrato: 3, elasticity: 1f);
        if (hpSlider.SceneObject.FindChild("Background")?.GetComponent<Image>() is { } rim)
        {
            // A flash still under way from an earlier death ends first, so the rim's own colour is what it returns to.
            Tweens.Kill(rim, complete: true);
            var own = rim.Color;
            rim.Color = EmptyBarFlashColor;
            rim.TweenColor(own, 0.8f);
        }
    }

    /// <summary>
    /// Drops the stamina grave onto the tile the character stood on (its grid spot in whole numbers), with a bounce
    /// and the tomb's thud as it lands; returns its resting point.
    /// </summary>
    private Vector3 DropStaminaGrave()
    {
        var at = Isometric.isoProjection(TGUtility.IntlizeVector(player.isoObject.Position));
        var rest = new Vector3(at.X, at.Y - GraveRestDepth, 0f);
        var grave = player.hpOutGravePrefab.Instantiate(new Vector3(at.X, at.Y + GraveDropHeight, 0f), player.SceneObject.Parent);
        if (grave.GetComponent<SpriteRenderer>() is { } stone)
        {
            // Where the character was drawn, so the stone stands on its tile and behind what is in front of it.
            stone.SortingLayer = player.body.SortingLayer;
            stone.SortingOrder = player.body.SortingOrder;
        }

        grave.Transform.TweenMove(rest, 0.4f).SetEase(Ease.OutBounce);
        Tweens.Sequence()
            .AppendInterval(0.15f)
            .AppendCallback(() => PlayAtController(cam.tombClip, 1f))
            .SetLink(this);
        lastGrave = grave;
        return rest;
    }

    private static void DrawOver(SceneObject effect, SceneObject? under)
    {
        if (effect.GetComponent<SpriteRenderer>() is { } sprite && under?.GetComponent<SpriteRenderer>() is { } below)
        {
            sprite.SortingLayer = below.SortingLayer;
            sprite.SortingOrder = below.SortingOrder + 1;
        }
    }
}
