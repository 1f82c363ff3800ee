using Skystep.Engine;

namespace Skystep.Desktop;

/// <summary>Turns its object at a steady speed: shows rotation and that frames advance.</summary>
internal sealed class DemoSpinner : Component, IUpdatable
{
    public float DegreesPerSecond { get; set; } = 90f;

    public void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}
