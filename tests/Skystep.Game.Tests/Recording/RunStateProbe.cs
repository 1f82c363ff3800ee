/*
 * Turns the state of a game into one string, so that a live run and its replay can be compared
 * frame by frame and a mismatch can be read. Take only reads from the context and gives a fixed
 * text when there is no controller. Floats use the round-trip format and the invariant culture, so
 * equal text does not hide a rounding difference.
 */
using System.Globalization;
using System.Text;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Recording;

/// <summary>The full state of a run at the end of a frame, as text with every float exact: two runs agree or they do not.</summary>
internal static class RunStateProbe
{
    public static string Take(EngineContext context)
    {
        var game = context.Scenes.FindObjectOfType<TGGameController>();
        if (game is null)
        {
            return "(no game)";
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"score {game.currentScore} coins {context.Store.GetInt(TGLogicManager.USER_COINS)} ");
        text.Append(CultureInfo.InvariantCulture, $"stamina {game.targetCurrentValue:R} gaming {game.isGaming} steps {game.stepCount} ");
        text.Append(CultureInfo.InvariantCulture, $"player {game.player.isoObject.Position:R} target {game.player.targetPos:R} ");
        text.Append(CultureInfo.InvariantCulture, $"time {context.Time.Time:R} fever {game.isOnFeverMode}\nmonsters");
        foreach (var monster in game.monsters)
        {
            text.Append(CultureInfo.InvariantCulture, $" {monster.isoObject.Position:R}");
        }

        text.Append("\ntiles");
        // Destroyed tiles are left out and the keys sorted ordinally, so the order in which the
        // map lists its tiles cannot make equal states differ.
        foreach (var key in game.map.tileMap.Where(t => SceneObject.IsAlive(t.Value)).Select(t => t.Key).Order(StringComparer.Ordinal))
        {
            text.Append(' ').Append(key);
        }

        return text.ToString();
    }
}
