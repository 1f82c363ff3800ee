using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Sits on the home screen: when it first appears in a launch, the cross-promotion client asks for its tasks. The
/// home screen comes back after every run, but the client asks only once a launch.
/// </summary>
public sealed class TGKestroCheck : Component
{
    /// <summary>The launch's cross-promotion client (scene).</summary>
    public ROKestroHandler? kestro;

    protected override void Start() => kestro?.RequestTasksOnceALaunch();
}
