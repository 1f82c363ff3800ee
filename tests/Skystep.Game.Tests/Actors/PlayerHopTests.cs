/*
 * Plays the player's hop in a scene built by GameHarness and steps time through its runner, one
 * frame being 1/60 s. A test lays the tile to land on, orders the hop by a tap, a scripted key or
 * PlayerMoveTo, then reads the player's state before and after running frames. Target positions
 * are passed through IntlizeVector first, so the expected spots are whole tiles. The harness is a
 * field, and xUnit builds a new instance of the class for each test, so no hop or sound carries
 * over.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Actors;

/// <summary>The player's hop through the real scene: its timing, its queue, its announcement, facing and body offset.</summary>
public sealed class PlayerHopTests : IDisposable
{
    private readonly GameHarness game = new();

    private TGPlayer Player => game.Player;

    [Fact]
    public void A_hop_of_one_tile_to_the_right_mirrors_the_body_takes_an_eighth_of_a_second_and_announces_itself_first()
    {
        // Listening has to start before the tap, because the post happens inside the tap's own
        // call.
        var recorder = HopRecorder.Listen();
        var from = TGUtility.IntlizeVector(Player.targetPos);
        var tile = game.EnsureTile(from.X + 1f, from.Y);

        // A right tap hops along +x and a left tap along +y.
        game.Game.RightButtonTapped();

        // Posted inside the move order, before the controller wrote the new target.
        Assert.Equal([from], recorder.Posts.Select(p => p.TargetAtPost));
        Assert.Equal(from + Vector3.UnitX, Player.targetPos);
        Assert.Equal(from + Vector3.UnitX, Player.targetAvailabePos);
        Assert.Equal(from, Player.lastPos);
        Assert.Same(tile.SceneObject, game.Game.lastTile);
        // No frame has run yet, so the sound is made by the tap itself; Single also fails if the
        // hop plays two.
        var jump = Sounds().Single();
        Assert.Same(game.Game.cam.jumpClip, jump.Clip);
        Assert.Equal(1f, jump.Volume);
        Assert.Equal(game.Game.Transform.Position, jump.Transform.Position);
        Assert.Equal(-1f, Player.body.Transform.LocalScale.X);
        Assert.Equal(0.125f, Player.moveTween!.Duration, 4);
        // Seven frames are 0.117 s, just short of 0.125 s, and the eighth brings 0.133 s, so the
        // hop must end in exactly that frame.
        game.Runner.RunFrames(7);
        Assert.True(Player.moveTween.IsPlaying);
        game.Runner.RunFrames(1);
        Assert.False(Player.moveTween.IsPlaying);
        Assert.Equal(from + Vector3.UnitX, Player.isoObject.Position);
    }

    [Fact]
    public void Three_quick_taps_give_three_hops_in_order_each_starting_when_the_one_before_has_landed()
    {
        var recorder = HopRecorder.Listen();
        var start = TGUtility.IntlizeVector(Player.targetPos);
        // Left, right, left adds +y, +x, +y, which gives these three corners of a staircase.
        var path = new[] { start + Vector3.UnitY, start + new Vector3(1f, 1f, 0f), start + new Vector3(1f, 2f, 0f) };
        foreach (var spot in path)
        {
            game.EnsureTile(spot.X, spot.Y);
        }

        // The taps fall on frames 0, 2 and 4 of a hop that lasts about eight, so the second and
        // third arrive in mid-air and pass only if they are queued.
        var first = game.Runner.NextFrame;
        game.Runner.Script.TapKey(first, Key.Left);
        game.Runner.Script.TapKey(first + 2, Key.Right);
        game.Runner.Script.TapKey(first + 4, Key.Left);
        var visited = new List<Vector3>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Runner.RunFrames(1);
            var at = Player.isoObject.Position;
            // Positions between tiles match no entry of the path and are skipped, and resting on a
            // tile for several frames counts once.
            if (Array.IndexOf(path, at) >= 0 && (visited.Count == 0 || visited[^1] != at))
            {
                visited.Add(at);
            }
        }

        Assert.Equal(path, visited);
        var postFrames = recorder.Posts.Select(p => p.Frame).ToArray();
        // The count is checked before the gaps because Assert.All passes on an empty sequence. A
        // hop of 0.125 s is 7.5 frames, so a gap may come out as 7 or 8.
        Assert.Equal(3, postFrames.Length);
        Assert.Equal(first, postFrames[0]);
        // Each later hop starts at the end of the frame in which the one before landed, 0.125 s on.
        Assert.All(postFrames.Zip(postFrames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 7, 8));
        Assert.Equal(path[2], Player.targetPos);
    }

    /// <summary>
    /// Only a negative offset changes sign when the body is mirrored: -0.27 becomes 0.27 on a hop
    /// along +x, while 0.15 stays 0.15 both ways.
    /// </summary>
    [Theory]
    [InlineData(true, -0.27f, -0.2f, 0.27f)]
    [InlineData(false, -0.27f, -0.2f, -0.27f)]
    [InlineData(true, 0.15f, -0.3f, 0.15f)]
    [InlineData(false, 0.15f, -0.3f, 0.15f)]
    public void The_body_sits_at_the_characters_offset_and_a_mirrored_body_keeps_it_on_its_own_side(
        bool right, float offsetX, float offsetY, float expectedX)
    {
        // The offset is set before the move so that the hop brings the body to rest at it.
        TGLogicManager.Instance.charInfos[Player.playerIndex].bodyOffset = new Vector2(offsetX, offsetY);
        var from = TGUtility.IntlizeVector(Player.targetPos);
        var to = from + (right ? Vector3.UnitX : Vector3.UnitY);
        game.EnsureTile(to.X, to.Y);

        game.Game.PlayerMoveTo(to);
        game.Runner.RunSeconds(0.5f);

        Assert.Equal(right ? -1f : 1f, Player.body.Transform.LocalScale.X);
        Assert.Equal(new Vector3(expectedX, offsetY, 0f), Player.body.Transform.LocalPosition);
    }

    [Fact]
    public void A_hop_bounces_and_squashes_the_body_and_leaves_dust_that_fades_away()
    {
        var from = TGUtility.IntlizeVector(Player.targetPos);
        game.EnsureTile(from.X, from.Y + 1f);
        // The rest position and the player's place are read before the tap, since the hop moves
        // both.
        var rest = Player.body.Transform.LocalPosition;
        var before = Player.Transform.Position;

        game.Game.LeftButtonTapped();
        // The dust is there as soon as the tap returns, at the place the player is leaving.
        var dust = game.Runner.Context.Scenes.ActiveScene!.RootObjects.Last(o => o.Name == "StepDust");
        Assert.Equal(before - new Vector3(0f, TGPlayer.StepDustDrop, 0f), dust.Transform.Position);
        // At 0.1 s the bounce is at its top: jumpY above rest, with the body stretched to 1.2.
        game.Runner.RunSeconds(0.1f);
        Assert.Equal(rest.Y + Player.jumpY, Player.body.Transform.LocalPosition.Y, 3);
        Assert.Equal(1.2f, Player.body.Transform.LocalScale.Y, 3);
        game.Runner.RunSeconds(0.4f);

        Assert.Equal(rest, Player.body.Transform.LocalPosition);
        // All three scales return to 1 because this hop goes along +y; after a hop along +x the X
        // scale would rest at -1.
        Assert.Equal(Vector3.One, Player.body.Transform.LocalScale);
        Assert.True(dust.IsDestroyed);
    }

    [Fact]
    public void The_body_and_shadow_draw_at_the_characters_depth_and_just_under_it()
    {
        game.StartRun();
        game.Runner.RunFrames(1);

        // The expected depth is worked out from the same position and target the player has now,
        // with the player not counted as a monster.
        var depth = Isometric.DepthAt(Player.isoObject.Position, Player.targetPos, countsAsMonster: false);
        Assert.Equal(depth, Player.isoObject.Depth);
        Assert.Equal(depth, Player.body.SortingOrder);
        Assert.Equal(depth - 1, Player.shadow.SortingOrder);
    }

    /// <summary>
    /// Finds the live one-shot sounds by their object name among the scene's root objects;
    /// destroyed ones are left out so that a finished sound is not counted.
    /// </summary>
    private IEnumerable<AudioSource> Sounds() =>
        game.Runner.Context.Scenes.ActiveScene!.RootObjects
            .Where(o => o.Name == "TempAudio" && !o.IsDestroyed)
            .Select(o => o.GetComponent<AudioSource>()!);

    public void Dispose() => game.Dispose();
}
