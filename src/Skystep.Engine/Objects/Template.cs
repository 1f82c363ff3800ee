using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// Makes fresh copies of an object tree. The build function returns a detached tree with every component and
/// setting in place; <see cref="Instantiate(SceneObject?)"/> attaches the copy, and its creation hooks run at once.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A new copy, as a child of <paramref name="parent"/> or a root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = build();
        if (copy.IsAttached)
        {
            throw new InvalidOperationException($"The template '{Name}' must build a detached tree (SceneObject.CreateDetached).");
        }

        if (parent is not null)
        {
            copy.SetParent(parent, worldPositionStays: false);
        }
        else if (EngineContext.CurrentOrNull?.Scenes.ActiveScene is { } scene)
        {
            scene.AddRoot(copy);
        }

        return copy;
    }

    /// <summary>A new copy placed at a world position.</summary>
    public SceneObject Instantiate(Vector3 worldPosition, SceneObject? parent = null)
    {
        var copy = Instantiate(parent);
        copy.Transform.Position = worldPosition;
        return copy;
    }

    /// <summary>A new copy's component of type <typeparamref name="T"/> (on its root or below).</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The template '{Name}' has no {typeof(T).Name}.");

    public override string ToString() => Name;
}
