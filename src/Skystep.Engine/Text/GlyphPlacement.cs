using System.Numerics;

namespace Skystep.Engine;

/// <summary>
/// One glyph to draw: its codepoint (0 for the font's .notdef, drawn where the font lacks a character), its glyph
/// index, the pen position on the baseline, y up, and the font size (one em) — in the layout's units.
/// </summary>
public readonly record struct GlyphPlacement(int Codepoint, int GlyphIndex, Vector2 Position, float Size);
