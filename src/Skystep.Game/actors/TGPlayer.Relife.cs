using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The revive: the character drops back in from above onto its last tile, or the nearest one left.</summary>
public partial class TGPlayer
{
    /// <summary>How far above its tile the reviving character starts its drop.</summary>
    public const float RelifeDropHeight = 20f;

    public void PlayerRelife() => StartRoutine(Relife());

    private IEnumerator Relife()
    {
        body.SortingLayer = SortingLayers.Default;
        isDropingToDown = false;
        var map = run?.Map;
        if (map is not null && map.FindTileAt(new Vector2(lastPos.X, lastPos.Y)) is null
            && NearestTile(map.GetAllCanReachTilesFromMap(), isoObject.Position) is { } nearest)
        {
            lastPos = nearest.Position;
        }

        lastPos.Z = 1f;
        isoObject.Position = lastPos + new Vector3(0f, 0f, RelifeDropHeight);
        targetPos = lastPos;
        MoveGrid(lastPos, 0.6f).SetEase(Ease.OutBounce);
        yield return null;

        if (run?.JumpClip is { } clip && Camera.Main is { } main)
        {
            ROHelper.PlayClipAtPoint(clip, main.Transform.Position, 1f);
        }

        canMove = true;
    }

    /// <summary>The tile nearest to <paramref name="from"/> in three dimensions; the first in the list on a tie.</summary>
    private static Tile? NearestTile(List<Tile> tiles, Vector3 from)
    {
        Tile? nearest = null;
        var best = float.MaxValue;
        foreach (var tile in tiles)
        {
            var distance = Vector3.Distance(tile.Position, from);
            if (distance < best)
            {
                nearest = tile;
                best = distance;
            }
        }

        return nearest;
    }
}
