namespace Skystep.Engine;

public enum InterfaceDrawKind
{
    /// <summary>A sprite, or a plain colour when the item has no sprite.</summary>
    Image,

    /// <summary>Glyphs of one font.</summary>
    Text,
}
