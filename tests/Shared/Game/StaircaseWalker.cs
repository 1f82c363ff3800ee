using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Tests.Shared;

/// <summary>
/// A player made of code for recorded runs: which way the staircase goes on, decided with a generator of its own
/// (the game's generator must see only the game's draws), and where on the screen a button is to be pressed.
/// </summary>
internal static class StaircaseWalker
{
    /// <summary>Right (+x) or left (+y) toward the next tile; a coin toss of <paramref name="walker"/> when both go on.</summary>
    public static bool NextStepIsRight(TGGameController game, RandomGenerator walker)
    {
        var from = TGUtility.IntlizeVector(game.player.targetPos);
        var right = game.map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null;
        var left = game.map.FindTileAt(new Vector2(from.X, from.Y + 1f)) is not null;
        return right && (!left || walker.Range(0, 2) == 0);
    }

    /// <summary>The screen point (pixels from the lower-left corner) of an interface object's centre.</summary>
    public static Vector2 ScreenPointOf(TGGameController game, SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var centre = (new Vector2(min.X, min.Y) + new Vector2(max.X, max.Y)) / 2f;
        return game.uiTransform.GetComponent<Canvas>()!.InterfaceToScreenPoint(centre);
    }
}
