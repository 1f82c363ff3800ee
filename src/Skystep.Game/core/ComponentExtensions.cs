using Skystep.Engine;

namespace Skystep.Game;

public static class ComponentExtensions
{
    /// <summary>The component of type <typeparamref name="T"/> on <paramref name="child"/>'s object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() =>
        child.SceneObject.GetOrAddComponent<T>();
}
