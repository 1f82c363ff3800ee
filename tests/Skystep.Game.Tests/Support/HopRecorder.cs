/*
 * Records hops for tests: Listen puts a recorder in the current scene and subscribes it, and each
 * notification then adds one entry to Posts.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Hears every "playerPositionChangedAndStillAlive": the frame it came in and where the player's target was then.</summary>
internal sealed class HopRecorder : Component
{
    public List<(long Frame, Vector3 TargetAtPost)> Posts { get; } = [];

    public static HopRecorder Listen()
    {
        var recorder = new SceneObject("HopRecorder").AddComponent<HopRecorder>();
        NotificationCenter.DefaultCenter.AddObserver(recorder, GameEvents.PlayerPositionChangedAndStillAlive);
        return recorder;
    }

    public void playerPositionChangedAndStillAlive(NotificationCenter.Notification notification)
    {
        // The cast requires a TGPlayer as sender; any other type throws here.
        var player = (TGPlayer)notification.sender;
        // Vector3 is a value, so later hops leave this entry unchanged.
        Posts.Add((Time.FrameCount, player.targetPos));
    }
}
