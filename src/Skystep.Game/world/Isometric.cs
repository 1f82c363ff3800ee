using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The fixed iso projection from grid space to the screen, and the sprite depth that goes with it.</summary>
public static class Isometric
{
    /// <summary>Screen-space size of one grid step along x (across) and of x + y (up).</summary>
    public const float StepAcross = 0.93f;
    public const float StepUp = 0.59f;

    public static Vector2 isoProjection(Vector3 grid) =>
        new((grid.X - grid.Y) * StepAcross, grid.Z + (grid.X + grid.Y) * StepUp);

    /// <summary>
    /// The sorting order of a thing at <paramref name="position"/> while the player heads for <paramref name="playerTarget"/>:
    /// each whole unit of height adds 1000, and the order falls with the squared distance from a point just behind the
    /// target. Things below or beside that point get the sign flipped, so they rise above everything at their height.
    /// </summary>
    public static int DepthAt(Vector3 position, Vector3 playerTarget, bool countsAsMonster) =>
        // A monster always sorts as height 1, whatever its z, so it stands over the tiles it hops on.
        DepthAt(position, playerTarget, countsAsMonster ? 1001 : ((int)position.Z * 1000) + 1);

    /// <summary>The same order from a given base in place of the height's (a falling character sorts from −30).</summary>
    public static int DepthAt(Vector3 position, Vector3 playerTarget, int baseDepth)
    {
        var referenceX = playerTarget.X - 30f;
        var referenceY = playerTarget.Y - 30f;
        // Each operand is truncated before subtracting, so -0.5 counts as 0.
        var dx = (int)position.X - (int)referenceX;
        var dy = (int)position.Y - (int)referenceY - 10;
        var s = unchecked((dx * dx) + (dy * dy));
        if (dx < 0 || dy < 0)
        {
            s = -s;
        }

        return baseDepth - s;
    }

    /// <summary>The main camera's view widened by 10 units on each side: sprites outside it keep their last depth.</summary>
    internal static bool TryGetDepthView(out Bounds view) => TryGetDepthView(EngineContext.CurrentOrNull, out view);

    /// <summary>The same view of the main camera of <paramref name="context"/>, for callers that have it at hand.</summary>
    internal static bool TryGetDepthView(EngineContext? context, out Bounds view)
    {
        if (context?.Cameras.Main is not { } camera)
        {
            view = default;
            return false;
        }

        view = camera.ViewportWorldBounds().Expanded2D(10f);
        return true;
    }
}
