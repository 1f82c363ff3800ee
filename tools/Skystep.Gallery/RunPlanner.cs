using System.Globalization;
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>
/// Plans the run of the gallery by playing it headless first, with the seed and starting progress the window will
/// get: a tap toward the next step every few frames, so the bar stays full into a fever, two seconds more among
/// the animals the fever brought, then the keys left alone until the bar runs dry and the revive menu opens. A scripted window run with the same seed replays it frame for
/// frame, so the frames found here (animals in view, the fever burning, the menu up) are the frames to shoot.
/// </summary>
internal static class RunPlanner
{
    private const long FirstTap = 100;
    private const int FramesPerHop = 9;
    private const long GiveUp = 60 * 60;

    /// <summary>Frames of hopping on after the fever, before the keys are left alone.</summary>
    private const long KeepHopping = 120;

    public static Session Plan(ulong seed, IReadOnlyDictionary<string, int> progress, ContentCatalogue content)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in progress)
        {
            store.SetInt(key, value);
        }

        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = seed, Store = store });
        using var host = HostLink.Install(runner.Context, content, socketPath: null);
        GameScenes.Register(runner.Context, content);
        runner.Context.Scenes.LoadScene(GameScene.Name);
        runner.RunFrames(1);
        var game = runner.Context.Scenes.FindObjectOfType<TGGameController>()!;

        var script = new List<string>();
        var shots = new List<(string, long)>();
        long? fever = null, feverOver = null;
        while (runner.NextFrame < GiveUp)
        {
            var frame = runner.NextFrame;
            var tapping = frame >= FirstTap && (feverOver is null || frame < feverOver + KeepHopping) && (frame - FirstTap) % FramesPerHop == 0;
            if (tapping && Toward(game) is { } key)
            {
                runner.Script.TapKey(frame, key);
                script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} key {key}"));
            }

            runner.RunFrames(1);
            if (fever is null && game.isOnFeverMode)
            {
                fever = frame + 45;
                shots.Add(("fever", fever.Value));
            }

            if (fever is not null && feverOver is null && frame > fever && !game.isOnFeverMode)
            {
                // The fever leaves more animals on the steps than a calm run has: the run's picture is taken among them.
                feverOver = frame;
                shots.Add(("run", frame + KeepHopping / 2));
            }

            if (game.replayMenu.ActiveInHierarchy)
            {
                // The menu's own entrance has played by then.
                shots.Add(("revive-menu", frame + 50));
                return new Session("run", seed, progress, script, shots);
            }
        }

        throw new InvalidOperationException($"Seed {seed}: no revive menu within {GiveUp} frames (fever at {fever}, over at {feverOver}).");
    }

    /// <summary>The key toward the step after the player's target; none at the staircase's end.</summary>
    private static Key? Toward(TGGameController game)
    {
        var from = TGUtility.IntlizeVector(game.player.targetPos);
        if (game.map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null)
        {
            return Key.Right;
        }

        return game.map.FindTileAt(new Vector2(from.X, from.Y + 1f)) is not null ? Key.Left : null;
    }

}
