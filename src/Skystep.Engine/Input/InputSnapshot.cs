using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Everything an <see cref="InputState"/> holds after a frame's devices were read: the keys held, pressed and
/// released, the pointer with its button edges and the wheel. Restoring it gives the frame the same input exactly.
/// </summary>
public sealed record InputSnapshot(
    IReadOnlyList<Key> Held,
    IReadOnlyList<Key> Pressed,
    IReadOnlyList<Key> Released,
    Vector2 PointerPosition,
    bool PointerHeld,
    bool PointerPressed,
    bool PointerReleased,
    float WheelDelta)
{
    public static readonly InputSnapshot Empty = new([], [], [], Vector2.Zero, false, false, false, 0f);

    /// <summary>The same input, compared by value (the key lists in any order).</summary>
    public bool SameAs(InputSnapshot other) =>
        PointerPosition == other.PointerPosition && PointerHeld == other.PointerHeld
        && PointerPressed == other.PointerPressed && PointerReleased == other.PointerReleased
        && WheelDelta.Equals(other.WheelDelta)
        && SameKeys(Held, other.Held) && SameKeys(Pressed, other.Pressed) && SameKeys(Released, other.Released);

    private static bool SameKeys(IReadOnlyList<Key> a, IReadOnlyList<Key> b) =>
        a.Count == b.Count && a.All(b.Contains);
}
