using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The pick-ups that fly across the in-run interface to their counters: a coin and a piece of meat.</summary>
public static class PickUpTemplates
{
    public static Template ScoreCoin(ContentCatalogue content) => FlyingIcon("ScoreCoin", content.Sprite(ContentNames.CoinIcon));

    public static Template ScoreMeat(ContentCatalogue content) => FlyingIcon("ScoreMeat", content.Sprite(ContentNames.MeatIcon));

    private static Template FlyingIcon(string name, Sprite picture) => new(name, () =>
    {
        var icon = SceneObject.CreateDetached(name, isRect: true);
        var image = icon.AddComponent<Image>();
        image.Sprite = picture;
        // A flight passes over the tap areas; it must never take a tap from them.
        image.RaycastTarget = false;
        image.SetNativeSize();
        return icon;
    });
}
