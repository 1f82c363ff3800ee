/*
 * Holds the list of animals to draw, each as plain data: which shape, what size and which colours.
 * AnimalArt.Paint walks the list in order, finds each name's offsets in the monster kind table and
 * lets AnimalPainter draw the design. The two sides must change together: a name missing from the
 * table stops Paint, and a table body missing here stops AnimalArt.Kinds.
 */
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>
/// AnimalPainter chooses the drawing method by this value. Whatever its switch does not name goes
/// to QuadrupedPainter, so a new bird species needs a case there. AnimalArt also gives Chick and
/// Rabbit a narrower body width for the shadow.
/// </summary>
public enum Species { Chick, Duck, BlackDuck, Goose, Rabbit, Dog, Pig, Sheep, Cow, Horse }

/// <summary>
/// One animal look: species, colours and size. Extra marks the wilder looks (spots, tusks,
/// flame mane, egg shell) so a look differs from its species mates at a glance.
/// </summary>
public sealed record AnimalDesign(string Name, Species Species, float Scale, Tone Coat, Tone Accent, Tone Trim, AnimalExtra Extra = AnimalExtra.None);

/// <summary>
/// An extra works only where a painter asks for it: EggShell is read in the chick's method and
/// MallardHead in the duck's, where it colours the head with Trim.
/// </summary>
public enum AnimalExtra { None, EggShell, Spots, Mud, Tusks, FlameMane, NoseRing, MallardHead }

/// <summary>The farm's roster: every body name the monsters use, in kind order (smaller and calmer first).</summary>
public static class AnimalRoster
{
    /// <summary>
    /// Names must be unique. Scale also sets the shadow: a chick at 0.82 gets 95 × 0.82 / 200 /
    /// 0.6, about 0.65. The order here sets painting order, while the kinds take theirs from the
    /// table.
    /// </summary>
    public static readonly IReadOnlyList<AnimalDesign> Looks =
    [
        new("mr_vorel_chick", Species.Chick, 0.82f, Tone.Of(0xFFFFE066), Palette.Orange, Palette.Orange),
        new("mr_vorel_chick_01", Species.Chick, 0.82f, Tone.Of(0xFFFFD34A), Palette.Orange, Palette.Snow, AnimalExtra.EggShell),
        new("mr_vorel_duck", Species.Duck, 0.95f, Palette.Snow, Palette.Orange, Palette.Orange),
        new("mr_vorel_duck_01", Species.Duck, 0.95f, Tone.Of(0xFFD8B07A), Palette.Orange, Tone.Of(0xFF9C7048)),
        new("mr_vorel_rabbit", Species.Rabbit, 1.0f, Palette.Snow, Palette.Pink, Palette.Pink),
        new("mr_vorel_rabbit_01", Species.Rabbit, 1.0f, Tone.Of(0xFFB88A62), Palette.Pink, Tone.Of(0xFFF4E6D6)),
        new("mr_vorel_blackduck", Species.BlackDuck, 1.02f, Palette.Charcoal, Palette.Orange, Tone.Of(0xFF5C5A6E)),
        new("mr_vorel_blackduck_01", Species.BlackDuck, 1.02f, Tone.Of(0xFFA9A6A0), Palette.Yellow, Tone.Of(0xFF2F9E6A), AnimalExtra.MallardHead),
        new("mr_vorel_goose", Species.Goose, 1.08f, Palette.Snow, Palette.Orange, Palette.Orange),
        new("mr_vorel_goose_01", Species.Goose, 1.08f, Tone.Of(0xFF9C968C), Palette.Charcoal, Palette.Snow),
        new("mr_vorel_dog", Species.Dog, 1.12f, Tone.Of(0xFFE0A96A), Palette.DarkBrown, Palette.Red),
        new("mr_vorel_dog_01", Species.Dog, 1.12f, Palette.Snow, Palette.Charcoal, Palette.Blue, AnimalExtra.Spots),
        new("mr_vorel_pig", Species.Pig, 1.15f, Tone.Of(0xFFFFB3C1), Tone.Of(0xFFFF8FA8), Palette.Pink),
        new("mr_vorel_pig_01", Species.Pig, 1.18f, Tone.Of(0xFFFFC2CC), Palette.DarkBrown, Palette.Pink, AnimalExtra.Spots),
        new("mr_vorel_pig_02", Species.Pig, 1.22f, Tone.Of(0xFFF08FA4), Tone.Of(0xFFE06C88), Palette.Brown, AnimalExtra.Mud),
        new("mr_vorel_sheep", Species.Sheep, 1.22f, Palette.Snow, Palette.Charcoal, Tone.Of(0xFFF3EBDD)),
        new("mr_vorel_pig_03", Species.Pig, 1.28f, Tone.Of(0xFF9A6B4A), Palette.DarkBrown, Palette.Snow, AnimalExtra.Tusks),
        new("mr_vorel_cow", Species.Cow, 1.3f, Palette.Snow, Palette.Charcoal, Palette.Pink, AnimalExtra.Spots),
        new("mr_vorel_cow_01", Species.Cow, 1.36f, Tone.Of(0xFFB06A3E), Palette.DarkBrown, Palette.Gold, AnimalExtra.NoseRing),
        new("mr_vorel_horse", Species.Horse, 1.38f, Tone.Of(0xFFC27C48), Palette.DarkBrown, Palette.Charcoal),
        new("mr_vorel_horse_01", Species.Horse, 1.42f, Palette.Snow, Tone.Of(0xFFF5D27A), Palette.Grey),
        new("mr_vorel_horse_02", Species.Horse, 1.48f, Palette.Charcoal, Palette.Orange, Palette.Red, AnimalExtra.FlameMane),
    ];
}
