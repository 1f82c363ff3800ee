using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Removes its own object as soon as it first becomes active.</summary>
public sealed class DestroyOnLoad : Component
{
    protected override void Start() => SceneObject.Destroy(SceneObject);
}
