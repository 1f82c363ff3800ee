/*
 * Holds the palettes that the painters read, so a theme changes colours and never shapes. Name is
 * also the key in ThemeLists and the suffix of sprite names, so it must be unique. In each theme
 * LeftSide is lighter than RightSide with Strata between them, Sky lightens with the index and
 * Hills darkens.
 */
using SkiaSharp;
using Skystep.ArtGen.Toolkit;

namespace Skystep.ArtGen.Families;

/// <summary>Colours of one world theme. The three themes paint the same objects, index for index.</summary>
public sealed record Theme(
    string Name,
    Tone Top,
    SKColor TopRim,
    Tone Detail,
    SKColor LeftSide,
    SKColor RightSide,
    SKColor Strata,
    Tone Foliage,
    Tone FoliageDeep,
    Tone Bloom,
    Tone Stone,
    Tone Wood,
    SKColor[] Sky,
    SKColor[] Hills,
    SKColor SunGlow)
{
    /// <summary>
    /// The reference theme: SceneryArt's composites and the list returned by TileArt.Paint name
    /// only its sprites.
    /// </summary>
    public static readonly Theme Original = new(
        "original",
        Tone.Of(0xFFF6DC9A, 0.9f), new SKColor(0xFFFFF0C4), Tone.Of(0xFFD9B676),
        new SKColor(0xFFC98A52), new SKColor(0xFF94603A), new SKColor(0xFFB27744),
        Tone.Of(0xFF6CCB5F), Tone.Of(0xFF3F9E4D), Tone.Of(0xFFFF7A7A),
        Tone.Of(0xFFBFC3CF), Tone.Of(0xFFA8703F),
        [new SKColor(0xFF46A8EC), new SKColor(0xFF7FC8F5), new SKColor(0xFFCDEEFF)],
        [new SKColor(0xFFB5DDE8), new SKColor(0xFF98CFB8), new SKColor(0xFF7CC08F)],
        new SKColor(0xFFFFF8D8));

    /// <summary>
    /// Arguments are positional and many share a type, so two swapped colours would still compile.
    /// </summary>
    public static readonly Theme Green = new(
        "green",
        Tone.Of(0xFF9BDB5A, 0.86f), new SKColor(0xFFC8F089), Tone.Of(0xFF6DB83D),
        new SKColor(0xFFA9764A), new SKColor(0xFF74502F), new SKColor(0xFF8F6139),
        Tone.Of(0xFF4FBF5A), Tone.Of(0xFF2F8E45), Tone.Of(0xFFFFA6CF),
        Tone.Of(0xFFAFC0A6), Tone.Of(0xFF9A6A3E),
        [new SKColor(0xFF66C9E6), new SKColor(0xFFA6E6E0), new SKColor(0xFFF2FAD0)],
        [new SKColor(0xFFBDE8C4), new SKColor(0xFF93D68E), new SKColor(0xFF6BBE5E)],
        new SKColor(0xFFFFFBE0));

    public static readonly Theme Purple = new(
        "purple",
        Tone.Of(0xFFD9C4F5, 0.88f), new SKColor(0xFFF0E6FF), Tone.Of(0xFFB79BE3),
        new SKColor(0xFF8F5FC4), new SKColor(0xFF5E3A92), new SKColor(0xFF7B4DB0),
        Tone.Of(0xFFB07CE8), Tone.Of(0xFF7B4FC0), Tone.Of(0xFFFFC46B),
        Tone.Of(0xFFA7A3C9), Tone.Of(0xFF8A5F7E),
        [new SKColor(0xFF2E2B6E), new SKColor(0xFF7A4C9E), new SKColor(0xFFF4A3A8)],
        [new SKColor(0xFFB588C4), new SKColor(0xFF8F64B0), new SKColor(0xFF6A4696)],
        new SKColor(0xFFFFD9B0));

    /// <summary>
    /// Must stay below the three themes: static fields initialise in textual order, so placed
    /// higher it would capture nulls. Its order is also the order in which ThemeLists.Add paints.
    /// </summary>
    public static readonly IReadOnlyList<Theme> All = [Original, Green, Purple];
}
