/*
 * Separates a playing tween from the two ways it ends.
 */
namespace Skystep.Engine;

internal enum TweenState
{
    Playing,
    Completed,
    Killed,
}
