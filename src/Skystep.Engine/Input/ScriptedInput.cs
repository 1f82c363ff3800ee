using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Input from a script: press key K or pad button B at frame F, tap at point P at frame F. A key tap is held for one frame and
/// released on the next, as is a pointer tap, so "pressed" and "released" both happen like a quick human tap.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<InputState>>> byFrame = [];

    public ScriptedInput TapKey(long frame, Key key)
    {
        At(frame, s => s.PressKey(key));
        At(frame + 1, s => s.ReleaseKey(key));
        return this;
    }

    public ScriptedInput HoldKey(long frame, Key key) => At(frame, s => s.PressKey(key));

    public ScriptedInput ReleaseKey(long frame, Key key) => At(frame, s => s.ReleaseKey(key));

    /// <summary>A pad button held for one frame, as <see cref="TapKey"/> holds a key.</summary>
    public ScriptedInput TapPad(long frame, PadButton button)
    {
        At(frame, s => s.PressPad(button));
        At(frame + 1, s => s.ReleasePad(button));
        return this;
    }

    public ScriptedInput HoldPad(long frame, PadButton button) => At(frame, s => s.PressPad(button));

    public ScriptedInput ReleasePad(long frame, PadButton button) => At(frame, s => s.ReleasePad(button));

    /// <summary>A press and its release inside one frame, as a quick tap between two frames arrives.</summary>
    public ScriptedInput QuickTapKey(long frame, Key key)
    {
        At(frame, s => s.PressKey(key));
        return At(frame, s => s.ReleaseKey(key));
    }

    /// <summary>A press and its release at one point inside one frame, as a quick click between two frames arrives.</summary>
    public ScriptedInput QuickTap(long frame, Vector2 screenPoint)
    {
        At(frame, s => s.PressPointer(screenPoint));
        return At(frame, s => s.ReleasePointer(screenPoint));
    }

    public ScriptedInput Tap(long frame, Vector2 screenPoint)
    {
        At(frame, s => s.PressPointer(screenPoint));
        At(frame + 1, s => s.ReleasePointer(screenPoint));
        return this;
    }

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
