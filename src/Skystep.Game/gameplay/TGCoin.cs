using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// A coin lying on a path tile. It is taken as soon as the player's hop target is its tile (before the hop lands),
/// and it draws just in front of the tile it follows.
/// </summary>
public class TGCoin : Component, ITileCoin, IUpdatable
{
    private SpriteRenderer? sprite;

    public IsoObject? followIso { get; set; }

    void IUpdatable.Update()
    {
        if (followIso is null)
        {
            return;
        }

        var tile = followIso.Position;
        if (TGGameController.GetInstance() is { isGaming: true } game && game.player is { } player)
        {
            var target = player.targetPos;
            if (MathF.Abs(tile.X - target.X) + MathF.Abs(tile.Y - target.Y) < 1f)
            {
                Collect(game);
            }
        }

        if (sprite is not null)
        {
            sprite.SortingOrder = followIso.Depth + 1;
        }
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    private void Collect(TGGameController game)
    {
        var here = Transform.Position;
        if (game.cam.coinClip is { } clip)
        {
            ROHelper.PlayClipAtPoint(clip, here, 1f);
        }

        game.GetCoinAtPos(here);
        SceneObject.Destroy(SceneObject);
    }
}
