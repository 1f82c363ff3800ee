using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Keeps the sprites of a multi-sprite scenery object in their template order relative to its depth: each sprite
/// draws at the object's depth plus the order it had in the template.
/// </summary>
public class TGSceneObject : Component, IUpdatable
{
    public Dictionary<SpriteRenderer, int> childDict = [];

    private IsoObject? iso;

    void IUpdatable.Update()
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

    protected override void Start()
    {
        var sprites = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var sprite in sprites)
        {
            childDict[sprite] = sprite.SortingOrder;
        }
    }
}
