using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Bench;

/// <summary>
/// Taps as a player would: toward the next tile of the staircase, at random where it forks, and with a seeded
/// chance of tapping the other side, which at a turn is a step into nothing. Its draws come from a generator of its
/// own, so the game's own random draws are the same as in a run with a person at the keys.
/// </summary>
internal sealed class PathPilot(ulong seed, float errorRate = 0f)
{
    private readonly RandomGenerator random = new(seed);

    public int Taps { get; private set; }

    public int WrongTaps { get; private set; }

    /// <summary>Draws from the pilot's own generator, for its timing.</summary>
    public RandomGenerator Random => random;

    /// <summary>One tap toward the tile after the player's target; false at the staircase's end, when nothing is tapped.</summary>
    public bool Tap(TGGameController game)
    {
        var from = TGUtility.IntlizeVector(game.player.targetPos);
        var canRight = game.map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null;
        var canLeft = game.map.FindTileAt(new Vector2(from.X, from.Y + 1f)) is not null;
        if (!canRight && !canLeft)
        {
            return false;
        }

        var right = canRight && (!canLeft || random.Range(0, 2) == 0);
        if (errorRate > 0f && random.Range(0f, 1f) < errorRate)
        {
            right = !right;
            WrongTaps++;
        }

        if (right)
        {
            game.RightButtonTapped();
        }
        else
        {
            game.LeftButtonTapped();
        }

        Taps++;
        return true;
    }
}
