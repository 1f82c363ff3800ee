using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The marks a hop leaves on its tile: a white flash, and in fever a burning mark that rises as it fades.</summary>
public partial class TGGameController
{
    /// <summary>Where a mark sits on its tile: the centre of the tile's top face.</summary>
    public static readonly Vector3 TapMarkOffset = new(0f, 0.34f, 0f);

    private void PlaceTapMark(Template template, Tile tile, bool fire)
    {
        var mark = template.Instantiate(tile.SceneObject);
        mark.Transform.LocalPosition = TapMarkOffset;
        var sprite = mark.GetComponent<SpriteRenderer>()!;
        sprite.SortingOrder = tile.GetComponent<IsoObject>()!.Depth;
        sprite.Color = Color.White.WithAlpha(0f);
        if (!fire)
        {
            sprite.TweenAlpha(1f, 0.3f).SetRecyclable();
            Tweens.Sequence()
                .AppendInterval(0.2f)
                .Append(sprite.TweenAlpha(0f, 1.5f))
                .AppendDestroy(mark)
                .SetTarget(mark)
                .SetRecyclable();
            return;
        }

        // A hop to the right shows the flame mirrored.
        if (tile.Position.X > player.isoObject.Position.X)
        {
            mark.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        sprite.TweenAlpha(1f, 0.1f).SetRecyclable();
        mark.Transform.TweenLocalMoveY(1f, 4f).SetDelay(0.3f).SetRecyclable();
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(sprite.TweenAlpha(0f, 3f))
            .AppendDestroy(mark)
            .SetTarget(mark)
            .SetRecyclable();
    }
}
