/*
 * Checks InputScriptParser by playing its result, not by looking inside it. A script is parsed to
 * a ScriptedInput, which is polled into an InputState once per frame, with BeginFrame called
 * before each poll; the tests then read presses, releases and pointer values from that state.
 * Refused scripts are judged by the line number and the hint in their error.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop.Tests.CommandLine;

public sealed class InputScriptParserTests
{
    [Fact]
    public void Keys_taps_and_scrolls_arrive_at_their_frames()
    {
        // Also covers what the format tolerates: comment lines, a comment after a command, blank
        // lines, commands and key names in any case, and two commands for one frame.
        const string script = """
            # hop twice, then tap the middle of the screen
            3 key Right
            3 key a      # two keys in one frame
            5 KEY escape
            7 tap 621 1140.5
            9 scroll -2

            """;

        Assert.True(InputScriptParser.TryParse(script, out var input, out var error), error);
        // Ten frames reach past the last command at frame 9 and include frame 8, where the tap of
        // frame 7 is released.
        var frames = Replay(input, 10);

        Assert.True(frames[3].WasPressed(Key.Right) && frames[3].WasPressed(Key.A));
        // A scripted key is down for a single frame: pressed in 3, it is reported released and no
        // longer held in 4.
        Assert.True(frames[4].WasReleased(Key.Right) && !frames[4].IsHeld(Key.A));
        Assert.True(frames[5].WasPressed(Key.Escape));
        Assert.True(frames[7].PointerPressed);
        Assert.Equal(new Vector2(621f, 1140.5f), frames[7].PointerPosition);
        Assert.True(frames[8].PointerReleased);
        Assert.Equal(-2f, frames[9].WheelDelta);
        // The frames just before the first key and before the tap must show nothing, which catches
        // commands that arrive a frame early.
        Assert.False(frames[2].WasPressed(Key.Right) || frames[6].PointerPressed);
    }

    [Fact]
    public void A_pad_button_is_held_for_one_frame_like_a_key()
    {
        Assert.True(InputScriptParser.TryParse("4 pad start\n4 pad DPadLeft", out var input, out var error), error);
        var state = new InputState();
        // Polls every frame from 1, as a game loop would; the state is read only after frame 4.
        for (var frame = 1; frame <= 4; frame++)
        {
            state.BeginFrame();
            input.Poll(state, frame);
        }

        Assert.True(state.WasPressed(PadButton.Start) && state.WasPressed(PadButton.DPadLeft));
        state.BeginFrame();
        input.Poll(state, 5);
        Assert.True(state.WasReleased(PadButton.Start) && !state.IsHeld(PadButton.DPadLeft));
    }

    [Theory]
    [InlineData("key Left", 1, "frame number")]
    [InlineData("0 key Left", 1, "frame number")]
    [InlineData("\n\n-4 key Left", 3, "frame number")]
    [InlineData("3 key", 1, "FRAME key NAME")]
    [InlineData("3 key Jump", 1, "FRAME key NAME")]
    [InlineData("3 key None", 1, "FRAME key NAME")]
    [InlineData("3 pad Jump", 1, "FRAME pad NAME")]
    [InlineData("3 pad 2", 1, "FRAME pad NAME")]
    [InlineData("3 key 2", 1, "FRAME key NAME")]
    [InlineData("1 key Left\n3 tap 10", 2, "FRAME tap X Y")]
    [InlineData("3 tap 10 y", 1, "FRAME tap X Y")]
    [InlineData("3 tap 10 NaN", 1, "FRAME tap X Y")]
    [InlineData("3 scroll", 1, "FRAME scroll DELTA")]
    [InlineData("3 jump", 1, "key, tap or scroll")]
    [InlineData("3", 1, "key, tap or scroll")]
    public void A_bad_line_is_refused_with_its_number(string script, int line, string message)
    {
        Assert.False(InputScriptParser.TryParse(script, out _, out var error));

        Assert.StartsWith($"line {line}:", error);
        Assert.Contains(message, error);
    }

    /// <summary>What the state held after each frame's poll, frame by frame.</summary>
    private static Dictionary<long, Snapshot> Replay(ScriptedInput input, int frames)
    {
        var state = new InputState();
        var seen = new Dictionary<long, Snapshot>();
        var keys = Enum.GetValues<Key>();
        for (var frame = 1; frame <= frames; frame++)
        {
            state.BeginFrame();
            input.Poll(state, frame);
            // The one InputState changes with every frame, so its answers are copied now;
            // ToHashSet runs the queries at once, where a lazy query would later report the last
            // frame.
            seen[frame] = new Snapshot(
                keys.Where(state.WasPressed).ToHashSet(),
                keys.Where(state.WasReleased).ToHashSet(),
                keys.Where(state.IsHeld).ToHashSet(),
                state.PointerPressed,
                state.PointerReleased,
                state.PointerPosition,
                state.WheelDelta);
        }

        return seen;
    }

    /// <summary>
    /// Repeats the key queries of InputState, so assertions on a past frame read like those on a
    /// live state.
    /// </summary>
    private sealed record Snapshot(
        HashSet<Key> Pressed, HashSet<Key> Released, HashSet<Key> Held, bool PointerPressed, bool PointerReleased, Vector2 PointerPosition, float WheelDelta)
    {
        public bool WasPressed(Key key) => Pressed.Contains(key);

        public bool WasReleased(Key key) => Released.Contains(key);

        public bool IsHeld(Key key) => Held.Contains(key);
    }
}
