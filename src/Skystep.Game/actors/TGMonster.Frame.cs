using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The monster's lifecycle and frame rules: hop decisions, the knock test, the face timer, and its sprites' order.</summary>
public partial class TGMonster : IUpdatable
{
    /// <summary>|trunc(own x − x)| + |trunc(own y − y)|: each difference is cut toward zero before it is added.</summary>
    public int ManhatonDistanceWith(Vector2 p)
    {
        var own = isoObject.Position;
        return TGUtility.ManhatonRoundedDistanceWith(new Vector2(own.X, own.Y), p);
    }

    /// <summary>Whether another live monster of the run stands within 0.4 of <paramref name="p"/> on the ground.</summary>
    public bool IsWorldMapHasMonsterInBlockPos(Vector2 p)
    {
        if (run is null)
        {
            return false;
        }

        foreach (var other in run.Monsters)
        {
            if (other == this || !IsAlive(other))
            {
                continue;
            }

            var grid = other.isoObject.Position;
            if (Vector2.Distance(new Vector2(grid.X, grid.Y), p) <= 0.4f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The player has started a safe hop: once it has passed this monster by the flee distance, the monster fades away.</summary>
    public void playerPositionChangedAndStillAlive()
    {
        if (isFading || run?.Player is not { isoObject: { } playerIso })
        {
            return;
        }

        var playerGrid = playerIso.Position;
        var player = TGUtility.IntlizeVector(playerGrid);
        var own = TGUtility.IntlizeVector(isoObject.Position);
        if (player.X <= own.X && player.Y <= own.Y)
        {
            return;
        }

        if (ManhatonDistanceWith(new Vector2(playerGrid.X, playerGrid.Y)) >= currentTontDis)
        {
            FadeAway();
        }
    }

    void IUpdatable.Update()
    {
        if (run is { IsPlaying: true } game && isAlive && game.Player is { canMove: true } player)
        {
            var delta = Time.DeltaTime;
            currentMoveDuration += delta;
            var playerGrid = player.isoObject.Position;
            var distance = ManhatonDistanceWith(new Vector2(playerGrid.X, playerGrid.Y));
            if (currentMoveDuration > targetMoveDuration && currentTontDis > distance)
            {
                currentMoveDuration = 0f;
                TryHopAhead(game.Map);
            }

            if (StandsOn(player.targetPos))
            {
                KnockOff(game);
            }

            currentCountingTimeToChangeFace += delta;
            if (currentCountingTimeToChangeFace >= nextTargetTimeToChangeFace)
            {
                currentCountingTimeToChangeFace = 0f;
                ShowFace(faceTypes[GameRandom.Range(0, faceTypes.Length)]);
            }
        }

        PlaceSprites();
    }

    protected override void Awake()
    {
        isoObject = SceneObject.GetComponent<IsoObject>()!;
        // The face may sit on the body (so it bounces and mirrors with it) or beside it: look anywhere below.
        shadow = FindBelow(SceneObject, "shadow")?.GetComponent<SpriteRenderer>()!;
        face = FindBelow(SceneObject, "face")?.GetComponent<SpriteRenderer>()!;
        NotificationCenter.DefaultCenter.AddObserver(this, GameEvents.PlayerPositionChangedAndStillAlive);
    }

    private static SceneObject? FindBelow(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The player's target is this monster's tile: its position shifted by half a tile, cut toward zero.</summary>
    private bool StandsOn(Vector3 playerTarget)
    {
        var own = isoObject.Position;
        return (int)(own.X + 0.5f) == (int)playerTarget.X && (int)(own.Y + 0.5f) == (int)playerTarget.Y;
    }

    /// <summary>Body at the monster's depth, shadow just behind, face just in front; the shadow under the body's feet.</summary>
    private void PlaceSprites()
    {
        var order = isoObject.Depth;
        body.SortingOrder = order;
        shadow.SortingOrder = order - 1;
        face.SortingOrder = order + 1;
        var bodyTransform = body.Transform;
        var at = bodyTransform.LocalPosition;
        var across = bodyTransform.LocalScale.X > 0f ? 0.1f : -0.1f;
        shadow.Transform.LocalPosition = new Vector3(at.X + across, at.Y - 0.3f, 0f);
    }
}
