using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Input from a script: press key K or pad button B at frame F, tap at point P at frame F. A key tap is held for
/// one frame and released on the next, as is a pointer tap, so "pressed" and "released" both happen like a quick
/// human tap; a quick tap presses and releases inside one frame, as a touchpad tap between two frames arrives.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<InputState>>> byFrame = [];

    public ScriptedInput TapKey(long frame, Key key) => PressThenRelease(frame, frame + 1, s => s.PressKey(key), s => s.ReleaseKey(key));

    public ScriptedInput HoldKey(long frame, Key key) => At(frame, s => s.PressKey(key));

    public ScriptedInput ReleaseKey(long frame, Key key) => At(frame, s => s.ReleaseKey(key));

    /// <summary>A pad button held for one frame, as <see cref="TapKey"/> holds a key.</summary>
    public ScriptedInput TapPad(long frame, PadButton button) =>
        PressThenRelease(frame, frame + 1, s => s.PressPad(button), s => s.ReleasePad(button));

    /// <summary>A press and its release inside one frame, as a quick tap between two frames arrives.</summary>
    public ScriptedInput QuickTapKey(long frame, Key key) => PressThenRelease(frame, frame, s => s.PressKey(key), s => s.ReleaseKey(key));

    /// <summary>A press and its release at one point inside one frame, as a quick click between two frames arrives.</summary>
    public ScriptedInput QuickTap(long frame, Vector2 screenPoint) =>
        PressThenRelease(frame, frame, s => s.PressPointer(screenPoint), s => s.ReleasePointer(screenPoint));

    public ScriptedInput Tap(long frame, Vector2 screenPoint) =>
        PressThenRelease(frame, frame + 1, s => s.PressPointer(screenPoint), s => s.ReleasePointer(screenPoint));

    public ScriptedInput PressPointer(long frame, Vector2 screenPoint) => At(frame, s => s.PressPointer(screenPoint));

    public ScriptedInput MovePointer(long frame, Vector2 screenPoint) => At(frame, s => s.PointerPosition = screenPoint);

    public ScriptedInput ReleasePointer(long frame, Vector2 screenPoint) => At(frame, s => s.ReleasePointer(screenPoint));

    public ScriptedInput Scroll(long frame, float delta) => At(frame, s => s.WheelDelta += delta);

    public void Poll(InputState state, long frame)
    {
        if (byFrame.Remove(frame, out var actions))
        {
            foreach (var action in actions)
            {
                action(state);
            }
        }
    }

    private ScriptedInput PressThenRelease(long pressFrame, long releaseFrame, Action<InputState> press, Action<InputState> release)
    {
        At(pressFrame, press);
        return At(releaseFrame, release);
    }

    private ScriptedInput At(long frame, Action<InputState> action)
    {
        if (!byFrame.TryGetValue(frame, out var actions))
        {
            actions = [];
            byFrame[frame] = actions;
        }

        actions.Add(action);
        return this;
    }
}
