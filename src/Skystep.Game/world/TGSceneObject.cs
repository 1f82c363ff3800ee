using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Keeps the sprites of a multi-sprite scenery object in their template order relative to its depth: each sprite
/// draws at the object's depth plus the order it had in the template. It runs after all frame calls: the step map
/// adds the iso component after the object is made, so its frame call would otherwise come first and lag a frame.
/// </summary>
public class TGSceneObject : Component, ILateUpdatable
{
    public Dictionary<SpriteRenderer, int> childDict = [];

    private IsoObject? iso;

    void ILateUpdatable.LateUpdate()
    {
        // The step map adds the iso component after the object is made, so it is looked up late.
        if (!Component.IsAlive(iso))
        {
            iso = GetComponent<IsoObject>();
        }

        if (iso is null)
        {
            return;
        }

        var depth = iso.Depth;
        foreach (var (sprite, order) in childDict)
        {
            sprite.SortingOrder = depth + order;
        }
    }

    /// <summary>
    /// Records the template's orders as the object is made: by its first frame the step map has already written its
    /// position, and with it the root sprite's depth, which must not count as that sprite's own order.
    /// </summary>
    protected override void Awake()
    {
        var sprites = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
        {
            childDict[sprite] = sprite.SortingOrder;
        }
    }
}
