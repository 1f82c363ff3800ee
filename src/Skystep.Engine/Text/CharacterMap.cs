/*
 * Loads a font's Unicode mapping and answers lookups from it. Read walks the encoding records,
 * picks one subtable and hands it to ReadFormat12 or ReadFormat4, which append GlyphRun entries to
 * a shared list; format 4 segments pass through AddDeltaSegment or AddIndexedSegment first. Read
 * then sorts the list and freezes it in an array, which GlyphIndex searches and Codepoints walks
 * without touching the font data again.
 */
namespace Skystep.Engine;

/// <summary>
/// A font's codepoint-to-glyph table (the <c>cmap</c> table), read from a Unicode subtable of format 12 (full
/// Unicode) or, failing that, format 4 (the basic plane). Kept as sorted runs of consecutive glyphs for a binary search.
/// </summary>
internal sealed class CharacterMap
{
    /// <summary>
    /// Must stay sorted by Start, because GlyphIndex discards half of the remaining runs at each
    /// step.
    /// </summary>
    private readonly GlyphRun[] runs;

    private CharacterMap(GlyphRun[] runs) => this.runs = runs;

    /// <summary>The glyph of <paramref name="codepoint"/>, or 0 (the font's .notdef) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        int low = 0, high = runs.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var run = runs[middle];
            if (codepoint < run.Start)
            {
                high = middle - 1;
            }
            else if (codepoint > run.End)
            {
                low = middle + 1;
            }
            else
            {
                return run.FirstGlyph + (codepoint - run.Start);
            }
        }

        return 0;
    }

    /// <summary>Every codepoint the font maps to a glyph, in rising order.</summary>
    public IEnumerable<int> Codepoints()
    {
        foreach (var run in runs)
        {
            if (run.FirstGlyph == 0)
            {
                continue;
            }

            for (var codepoint = run.Start; codepoint <= run.End; codepoint++)
            {
                yield return codepoint;
            }
        }
    }

    public static CharacterMap Read(BigEndianReader reader, int tableOffset)
    {
        var count = reader.UInt16(tableOffset + 2);
        // Null means that no such subtable was seen, which Read needs in order to fall back or
        // throw.
        int? format12 = null, format4 = null;
        for (var i = 0; i < count; i++)
        {
            var record = tableOffset + 4 + i * 8;
            var platform = reader.UInt16(record);
            var encoding = reader.UInt16(record + 2);
            // The stored offset counts from the start of the cmap table, not of the file, so
            // tableOffset is added.
            var offset = tableOffset + (int)reader.UInt32(record + 4);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all of Unicode. Records with other encodings are skipped because their
            // codes are not Unicode codepoints.
            var isUnicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!isUnicode)
            {
                continue;
            }

            var format = reader.UInt16(offset);
            if (format == 12)
            {
                // The first subtable of each format wins; later ones are ignored.
                format12 ??= offset;
            }
            else if (format == 4)
            {
                format4 ??= offset;
            }
        }

        var runs = new List<GlyphRun>();
        // Just one subtable is used. When format 12 is present, format 4 is not merged in, even
        // for codes that only it maps.
        if (format12 is { } offset12)
        {
            ReadFormat12(reader, offset12, runs);
        }
        else if (format4 is { } offset4)
        {
            ReadFormat4(reader, offset4, runs);
        }
        else
        {
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        }

        // The readers append runs in file order, so the order the search needs is established
        // here.
        runs.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return new CharacterMap([.. runs]);
    }

    private static void ReadFormat12(BigEndianReader reader, int offset, List<GlyphRun> runs)
    {
        var groups = reader.UInt32(offset + 12);
        for (var i = 0; i < groups; i++)
        {
            // Groups follow a 16-byte header and take 12 bytes each: first code, last code, first
            // glyph.
            var group = offset + 16 + i * 12;
            var start = (int)reader.UInt32(group);
            var end = (int)reader.UInt32(group + 4);
            var glyph = (int)reader.UInt32(group + 8);
            // Inverted groups cover no code and would only mislead the search.
            if (end >= start)
            {
                runs.Add(new GlyphRun(start, end, glyph));
            }
        }
    }

    private static void ReadFormat4(BigEndianReader reader, int offset, List<GlyphRun> runs)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with 2 unused
        // bytes after the end codes: for 2 segments they begin at offset + 14, + 20, + 24 and +
        // 28.
        var segments = reader.UInt16(offset + 6) / 2;
        var endCodes = offset + 14;
        var startCodes = endCodes + segments * 2 + 2;
        var deltas = startCodes + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = reader.UInt16(endCodes + s * 2);
            int start = reader.UInt16(startCodes + s * 2);
            int delta = reader.Int16(deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = reader.UInt16(rangeOffsetAt);
            // Format 4 closes its list with a segment at 0xFFFF, which maps no real character.
            if (start == 0xFFFF || end < start)
            {
                continue;
            }

            if (rangeOffset == 0)
            {
                AddDeltaSegment(runs, start, end, delta);
            }
            else
            {
                // A nonzero range offset is a byte distance from the position of its own array
                // entry, hence rangeOffsetAt is added rather than the start of the array.
                AddIndexedSegment(reader, runs, start, end, delta, rangeOffsetAt + rangeOffset);
            }
        }
    }

    /// <summary>Glyph = (code + delta) mod 65536: linear, except where the sum wraps past 65535.</summary>
    private static void AddDeltaSegment(List<GlyphRun> runs, int start, int end, int delta)
    {
        var first = (start + delta) & 0xFFFF;
        // First code whose glyph wraps to 0. With start 100, end 110 and delta -105, first is
        // 65531 and wrapCode is 105, so 100–104 give glyphs 65531–65535 and 105–110 give 0–5.
        var wrapCode = start + (0x10000 - first);
        if (wrapCode <= end)
        {
            runs.Add(new GlyphRun(start, wrapCode - 1, first));
            runs.Add(new GlyphRun(wrapCode, end, 0));
            return;
        }

        runs.Add(new GlyphRun(start, end, first));
    }

    /// <summary>Each code has its own entry in the glyph array; consecutive glyphs are joined into runs.</summary>
    private static void AddIndexedSegment(BigEndianReader reader, List<GlyphRun> runs, int start, int end, int delta, int firstEntry)
    {
        // -1 means no run is open. Entries 10, 11, 0, 12 for codes 65–68 with delta 0 give two
        // runs: 65–66 from glyph 10, and 68 alone from glyph 12.
        var runStart = -1;
        var runGlyph = 0;
        for (var code = start; code <= end; code++)
        {
            int glyph = reader.UInt16(firstEntry + (code - start) * 2);
            if (glyph != 0)
            {
                // A zero entry marks a missing character and must stay 0, so delta is added to
                // nonzero entries only.
                glyph = (glyph + delta) & 0xFFFF;
            }

            var extends = runStart >= 0 && glyph != 0 && glyph == runGlyph + (code - runStart);
            if (extends)
            {
                continue;
            }

            if (runStart >= 0)
            {
                runs.Add(new GlyphRun(runStart, code - 1, runGlyph));
                runStart = -1;
            }

            if (glyph != 0)
            {
                runStart = code;
                runGlyph = glyph;
            }
        }

        // The loop closes a run only when a later code breaks it, so one still open at the
        // segment's end is added here.
        if (runStart >= 0)
        {
            runs.Add(new GlyphRun(runStart, end, runGlyph));
        }
    }

    /// <summary>
    /// End is inclusive, and a code c within the run has glyph FirstGlyph + (c - Start).
    /// </summary>
    private readonly record struct GlyphRun(int Start, int End, int FirstGlyph);
}
