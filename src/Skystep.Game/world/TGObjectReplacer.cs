using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The artwork of the three colour themes as parallel sprite lists: entry i of each list shows the same object.
/// Re-skinning swaps each "original" picture for the one at the same index in the theme's list.
/// </summary>
public class TGObjectReplacer : Component
{
    public const string Original = "original";
    public const string Green = "green";
    public const string Purple = "purple";

    public List<Sprite> original = [];
    public List<Sprite> purple = [];
    public List<Sprite> green = [];

    private readonly List<SpriteRenderer> found = [];

    /// <summary>The theme's list, or none for "original" and for unknown themes (which change nothing).</summary>
    public List<Sprite>? ListFor(string theme) => theme switch
    {
        Green => green,
        Purple => purple,
        _ => null,
    };

    /// <summary>The theme's picture for an "original" one; pictures outside the lists stay as they are.</summary>
    public Sprite? ThemedSprite(Sprite? picture, string theme)
    {
        if (picture is null || ListFor(theme) is not { } target)
        {
            return picture;
        }

        var index = original.IndexOf(picture);
        return index >= 0 && index < target.Count ? target[index] : picture;
    }

    /// <summary>Re-skins every sprite of <paramref name="root"/> and its descendants to <paramref name="theme"/>.</summary>
    public void Reskin(SceneObject root, string theme)
    {
        if (ListFor(theme) is null)
        {
            return;
        }

        found.Clear();
        root.CollectInChildren(found, includeInactive: true);
        foreach (var sprite in found)
        {
            sprite.Sprite = ThemedSprite(sprite.Sprite, theme);
        }

        found.Clear();
    }
}
