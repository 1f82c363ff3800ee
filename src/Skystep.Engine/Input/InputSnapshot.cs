using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Everything an <see cref="InputState"/> holds after a frame's devices were read: the keys and pad buttons held,
/// the frame's presses and releases in order, the pointer and the wheel. Restoring it gives the frame the same input
/// exactly.
/// </summary>
public sealed record InputSnapshot(
    IReadOnlyList<Key> Held,
    IReadOnlyList<PadButton> PadHeld,
    IReadOnlyList<InputEvent> Events,
    Vector2 PointerPosition,
    bool PointerHeld,
    float WheelDelta)
{
    public static readonly InputSnapshot Empty = new([], [], [], Vector2.Zero, false, 0f);

    /// <summary>The same input, compared by value: the held sets in any order, the presses and releases in theirs.</summary>
    public bool SameAs(InputSnapshot other) =>
        PointerPosition == other.PointerPosition && PointerHeld == other.PointerHeld && WheelDelta.Equals(other.WheelDelta)
        && SameSet(Held, other.Held) && SameSet(PadHeld, other.PadHeld) && Events.SequenceEqual(other.Events);

    private static bool SameSet<T>(IReadOnlyList<T> a, IReadOnlyList<T> b) => a.Count == b.Count && a.All(b.Contains);
}
