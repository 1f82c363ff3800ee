using System.Numerics;

namespace Skystep.Engine;

/// <summary>What a drag or wheel event tells its listeners, in screen pixels (origin lower-left, y up).</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 PressPosition, Vector2 Delta, float WheelDelta = 0f);
