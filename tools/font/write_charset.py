"""Writes the font's own character list, so the engine loads exactly the glyphs the file holds."""
import pathlib
import sys

from fontTools.ttLib import TTFont


def characters(path):
    return {cp for cp in TTFont(path).getBestCmap() if chr(cp).isprintable() or cp == 0x20}


def main():
    out = pathlib.Path(sys.argv[1])
    fonts = sys.argv[2:]
    sets = [characters(path) for path in fonts]
    if any(s != sets[0] for s in sets):
        sys.exit("the fonts differ in their characters: " + ", ".join(fonts))
    out.write_text("".join(chr(cp) for cp in sorted(sets[0])) + "\n", encoding="utf-8")
    print(f"{out}: {len(sets[0])} characters")


main()
