using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Turns its object clockwise on real time while active: the loading window's spinner keeps turning in a stopped game.</summary>
public sealed class ROSpinner : Component, IUpdatable
{
    public float degreesPerSecond = 300f;

    void IUpdatable.Update() =>
        Transform.LocalRotationZ = (Transform.LocalRotationZ - degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
