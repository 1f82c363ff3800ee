using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The tap marks a hop leaves on its tile: the white flash, and the burning mark of a fever.</summary>
public static class RunTemplates
{
    public static Template TapMark(string name, Sprite picture) => new(name, () =>
    {
        var mark = SceneObject.CreateDetached(name);
        mark.AddComponent<SpriteRenderer>().Sprite = picture;
        mark.AddComponent<TGTapMark>();
        return mark;
    });
}
