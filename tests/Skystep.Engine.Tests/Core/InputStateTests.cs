/*
 * Checks how InputState records key, pad and pointer input within a frame. Press and release calls
 * add to the frame's events and change what is held, and the per-frame queries answer from that
 * record until BeginFrame starts a new one. No engine context is needed, as the tests drive the
 * state directly.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.Core;

/// <summary>A frame's input keeps every press and release in order, so taps quicker than a frame still count.</summary>
public sealed class InputStateTests
{
    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_press_and_a_release_and_leaves_nothing_held()
    {
        var state = new InputState();
        state.PressKey(Key.D);
        state.ReleaseKey(Key.D);

        Assert.True(state.WasPressed(Key.D));
        Assert.True(state.WasReleased(Key.D));
        Assert.False(state.IsHeld(Key.D));
        // A new frame forgets presses and releases; without this a single tap would count again in
        // each later frame.
        state.BeginFrame();
        Assert.False(state.WasPressed(Key.D) || state.WasReleased(Key.D));
    }

    [Fact]
    public void Two_taps_in_one_frame_count_twice_and_a_held_key_pressed_again_does_not()
    {
        var state = new InputState();
        state.PressKey(Key.Left);
        state.ReleaseKey(Key.Left);
        state.PressKey(Key.Left);
        state.ReleaseKey(Key.Left);
        Assert.Equal(2, state.PressCount(Key.Left));

        state.BeginFrame();
        state.PressKey(Key.Right);
        // The key is still down, so this second press, with no release between, adds nothing to
        // the count.
        state.PressKey(Key.Right);
        Assert.Equal(1, state.PressCount(Key.Right));
    }

    [Fact]
    public void Keys_pad_buttons_and_the_pointer_are_kept_in_the_order_made()
    {
        var state = new InputState();
        state.PressPad(PadButton.A);
        state.PressPointer(new Vector2(3f, 4f));
        state.PressKey(Key.Enter);
        state.ReleasePointer(new Vector2(5f, 6f));

        // The expected list mixes three devices, so keeping a separate list for each device would
        // lose the order checked here.
        Assert.Equal(
            [
                new InputEvent(InputEventKind.PadPressed, Pad: PadButton.A),
                new InputEvent(InputEventKind.PointerPressed, Position: new Vector2(3f, 4f)),
                new InputEvent(InputEventKind.KeyPressed, Key: Key.Enter),
                new InputEvent(InputEventKind.PointerReleased, Position: new Vector2(5f, 6f)),
            ],
            state.Events);
        Assert.True(state.PointerPressed && state.PointerReleased && !state.PointerHeld);
        // The pad button was never released, so it is still held, unlike the pointer.
        Assert.True(state.IsHeld(PadButton.A));
    }
}
