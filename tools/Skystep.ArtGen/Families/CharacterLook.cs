using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

public enum Hair { None, Short, Tuft, Ponytail, Long, Curly, Quiff, Messy }

public enum Headwear { None, Goggle, ChefHat, Helmet, FlatCap, Crown, AviatorCap, SailorCap, Bow, Headwrap, Beret, BatEars, BunnyEars, Sprout }

public enum Prop { None, Overalls, Spoon, Backpack, Moustache, Sceptre, Scarf, Anchor, Flower, BowTie, Cactus, LootSack, Bandage, Wings, Carrot, HairClip, Fan, Leaf }

/// <summary>
/// The look of one playable character (by its key in the game's character table): colours, hair, headwear and one
/// signature prop.
/// </summary>
public sealed record CharacterLook(
    string Key,
    Tone Skin,
    Tone HairTone,
    Hair Hair,
    Tone Outfit,
    Tone Trim,
    Tone Legs,
    Headwear Headwear,
    Prop Prop,
    bool Mask = false,
    bool Fangs = false,
    bool Stitches = false,
    bool Dress = false);

/// <summary>The looks of the playable characters; names, prices and body offsets are the game's character table.</summary>
public static class CharacterRoster
{
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new("minion", Tone.Of(0xFFFFD94A), Palette.Charcoal, Hair.Tuft, Palette.Blue, Palette.Blue, Palette.Blue, Headwear.Goggle, Prop.Overalls),
        new("chef", Palette.Skin, Palette.Brown, Hair.Short, Palette.Snow, Palette.Red, Palette.Charcoal, Headwear.ChefHat, Prop.Spoon),
        new("soldier", Palette.SkinTan, Palette.DarkBrown, Hair.Short, Tone.Of(0xFF6F9A4A), Tone.Of(0xFF4E6E34), Tone.Of(0xFF4E6E34), Headwear.Helmet, Prop.Backpack),
        new("uncle", Palette.Skin, Palette.Grey, Hair.Short, Tone.Of(0xFFC98B5A), Tone.Of(0xFF8E5B3A), Palette.DarkGrey, Headwear.FlatCap, Prop.Moustache),
        new("queen", Palette.Skin, Tone.Of(0xFFF2C65A), Hair.Long, Tone.Of(0xFFB04AC8), Palette.Snow, Tone.Of(0xFFB04AC8), Headwear.Crown, Prop.Sceptre, Dress: true),
        new("vorel", Palette.Skin, Palette.Brown, Hair.Short, Tone.Of(0xFF8A5A3C), Palette.Red, Tone.Of(0xFF5A4A3E), Headwear.AviatorCap, Prop.Scarf),
        new("sailor", Palette.Skin, Palette.DarkBrown, Hair.Short, Palette.Snow, Palette.Blue, Palette.Navy, Headwear.SailorCap, Prop.Anchor),
        new("kate", Palette.Skin, Tone.Of(0xFFC8643C), Hair.Ponytail, Palette.Pink, Palette.Snow, Palette.Pink, Headwear.Bow, Prop.Flower, Dress: true),
        new("james", Palette.Skin, Tone.Of(0xFFF0C85A), Hair.Quiff, Palette.Navy, Palette.Snow, Palette.Navy, Headwear.None, Prop.BowTie),
        new("sand", Palette.SkinTan, Palette.DarkBrown, Hair.None, Tone.Of(0xFFE8C88E), Tone.Of(0xFFC0784A), Tone.Of(0xFFC9A46C), Headwear.Headwrap, Prop.Cactus),
        new("badguy", Palette.Skin, Palette.Charcoal, Hair.Short, Palette.Charcoal, Palette.Snow, Palette.Charcoal, Headwear.Beret, Prop.LootSack, Mask: true),
        new("zombie", Tone.Of(0xFF9CCB7A), Tone.Of(0xFF4A4A3A), Hair.Messy, Tone.Of(0xFF5F7FB8), Tone.Of(0xFF8A6A4A), Tone.Of(0xFF6A5A4A), Headwear.None, Prop.Bandage, Stitches: true),
        new("bat", Tone.Of(0xFFE8D8F0), Palette.Purple, Hair.None, Tone.Of(0xFF5B3E8E), Tone.Of(0xFF3A2860), Tone.Of(0xFF3A2860), Headwear.BatEars, Prop.Wings, Fangs: true),
        new("rabbit", Palette.Skin, Palette.Snow, Hair.None, Palette.Snow, Palette.Pink, Palette.Snow, Headwear.BunnyEars, Prop.Carrot),
        new("long_hair", Palette.Skin, Tone.Of(0xFF3A2A3E), Hair.Long, Palette.Teal, Palette.Snow, Palette.Teal, Headwear.None, Prop.HairClip, Dress: true),
        new("dama", Palette.Skin, Tone.Of(0xFF5A3A48), Hair.Curly, Palette.Red, Palette.Yellow, Palette.Charcoal, Headwear.None, Prop.Fan),
        new("green", Palette.Skin, Palette.Green, Hair.None, Palette.Green, Palette.Lime, Palette.Green, Headwear.Sprout, Prop.Leaf),
    ];

    /// <summary>The look painted for a character of the table; a row without one fails, naming it.</summary>
    public static CharacterLook For(string key) =>
        All.FirstOrDefault(l => l.Key == key)
        ?? throw new InvalidOperationException($"The character table has \"{key}\", but no look is drawn for it: add one to {nameof(CharacterRoster)}.");
}
