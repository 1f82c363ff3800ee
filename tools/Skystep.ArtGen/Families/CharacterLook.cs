using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

public enum Hair { None, Short, Pigtails, Braid, Long, Afro, Quiff, FlatTop }

public enum Headwear { None, Antenna, ChefHat, Helmet, FlatCap, Crown, AviatorCap, SailorCap, Bow, Headwrap, Beret, BatEars, BunnyEars, Sprout }

public enum Prop { None, WindUpKey, Spoon, Bedroll, Cane, Sceptre, Scarf, LifeRing, Flower, Briefcase, Cactus, LootSack, Bandage, Wings, Carrot, HairClip, Fan, LeafParasol }

/// <summary>Head outlines: the head group is stretched to them, so hats and hair follow the head.</summary>
public enum HeadShape { Round, Wide, Tall, Boxy }

/// <summary>Body outlines; the run shows the character from behind, where the body is most of the picture.</summary>
public enum BodyShape { Tunic, Belly, Slim, Dress, Robe, Cape, Box }

/// <summary>
/// The look of one playable character (by its key in the game's character table): colours, head and body outline,
/// hair, headwear, one signature prop and a few face or outfit marks. <see cref="Height"/> scales the whole figure
/// about its feet, so the feet (and the body offset) stay where they are.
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
    HeadShape HeadShape = HeadShape.Round,
    BodyShape Body = BodyShape.Tunic,
    float Height = 1f,
    bool Mask = false,
    bool Fangs = false,
    bool Stitches = false,
    bool Moustache = false,
    bool BowTie = false,
    bool ReachingArms = false);

/// <summary>The looks of the playable characters; names, prices and body offsets are the game's character table.</summary>
public static class CharacterRoster
{
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        // A little wind-up helper robot: box head with an antenna, a brass key on its back.
        new("minion", Tone.Of(0xFFE4F4EE), Palette.Red, Hair.None, Tone.Of(0xFF4FB3A5), Tone.Of(0xFF8FCFC4), Palette.DarkGrey, Headwear.Antenna, Prop.WindUpKey,
            HeadShape.Boxy, BodyShape.Box, 0.9f),
        new("chef", Palette.Skin, Palette.Brown, Hair.Short, Palette.Snow, Palette.Red, Palette.Charcoal, Headwear.ChefHat, Prop.Spoon,
            HeadShape.Wide, BodyShape.Belly),
        new("soldier", Palette.SkinTan, Palette.DarkBrown, Hair.Short, Tone.Of(0xFF6F9A4A), Tone.Of(0xFF4E6E34), Tone.Of(0xFF4E6E34), Headwear.Helmet, Prop.Bedroll,
            HeadShape.Round, BodyShape.Tunic, 1.02f),
        new("uncle", Palette.Skin, Palette.Grey, Hair.Short, Tone.Of(0xFFC98B5A), Tone.Of(0xFF8E5B3A), Palette.DarkGrey, Headwear.FlatCap, Prop.Cane,
            HeadShape.Wide, BodyShape.Belly, 0.88f, Moustache: true),
        new("queen", Palette.Skin, Tone.Of(0xFFF2C65A), Hair.Braid, Tone.Of(0xFFB04AC8), Palette.Snow, Tone.Of(0xFFB04AC8), Headwear.Crown, Prop.Sceptre,
            HeadShape.Round, BodyShape.Cape),
        new("vorel", Palette.Skin, Palette.Brown, Hair.Short, Tone.Of(0xFF8A5A3C), Palette.Red, Tone.Of(0xFF5A4A3E), Headwear.AviatorCap, Prop.Scarf,
            HeadShape.Round, BodyShape.Tunic),
        new("sailor", Palette.Skin, Palette.DarkBrown, Hair.Short, Palette.Snow, Palette.Blue, Palette.Navy, Headwear.SailorCap, Prop.LifeRing,
            HeadShape.Tall, BodyShape.Slim),
        new("kate", Palette.Skin, Tone.Of(0xFFC8643C), Hair.Pigtails, Palette.Pink, Palette.Snow, Palette.Pink, Headwear.Bow, Prop.Flower,
            HeadShape.Round, BodyShape.Dress, 0.86f),
        new("james", Palette.Skin, Tone.Of(0xFFF0C85A), Hair.Quiff, Palette.Navy, Palette.Snow, Palette.Navy, Headwear.None, Prop.Briefcase,
            HeadShape.Tall, BodyShape.Slim, 1.03f, BowTie: true),
        new("sand", Palette.SkinTan, Palette.DarkBrown, Hair.None, Tone.Of(0xFFE8C88E), Tone.Of(0xFFC0784A), Tone.Of(0xFFC9A46C), Headwear.Headwrap, Prop.Cactus,
            HeadShape.Round, BodyShape.Robe),
        new("badguy", Palette.Skin, Palette.Charcoal, Hair.Short, Palette.Charcoal, Palette.Snow, Palette.Charcoal, Headwear.Beret, Prop.LootSack,
            HeadShape.Wide, BodyShape.Slim, Mask: true),
        new("zombie", Tone.Of(0xFF9CCB7A), Tone.Of(0xFF46523F), Hair.FlatTop, Tone.Of(0xFF5F7FB8), Tone.Of(0xFF8A6A4A), Tone.Of(0xFF6A5A4A), Headwear.None, Prop.Bandage,
            HeadShape.Tall, BodyShape.Tunic, 1.04f, Stitches: true, ReachingArms: true),
        new("bat", Tone.Of(0xFFE8D8F0), Palette.Purple, Hair.None, Tone.Of(0xFF5B3E8E), Tone.Of(0xFF3A2860), Tone.Of(0xFF3A2860), Headwear.BatEars, Prop.Wings,
            HeadShape.Round, BodyShape.Tunic, Fangs: true),
        new("rabbit", Palette.Skin, Palette.Snow, Hair.None, Palette.Snow, Palette.Pink, Palette.Snow, Headwear.BunnyEars, Prop.Carrot,
            HeadShape.Round, BodyShape.Belly, 0.92f),
        new("long_hair", Palette.Skin, Tone.Of(0xFF3A2A3E), Hair.Long, Palette.Teal, Palette.Snow, Palette.Teal, Headwear.None, Prop.HairClip,
            HeadShape.Tall, BodyShape.Dress, 1.04f),
        new("dama", Palette.Skin, Tone.Of(0xFF5A3A48), Hair.Afro, Palette.Red, Palette.Yellow, Palette.Charcoal, Headwear.None, Prop.Fan,
            HeadShape.Round, BodyShape.Belly),
        new("green", Palette.Skin, Palette.Green, Hair.None, Palette.Green, Palette.Lime, Palette.Green, Headwear.Sprout, Prop.LeafParasol,
            HeadShape.Round, BodyShape.Tunic, 0.96f),
    ];

    /// <summary>The look painted for a character of the table; a row without one fails, naming it.</summary>
    public static CharacterLook For(string key) =>
        All.FirstOrDefault(l => l.Key == key)
        ?? throw new InvalidOperationException($"The character table has \"{key}\", but no look is drawn for it: add one to {nameof(CharacterRoster)}.");
}
