"""Renames a subset of LXGW WenKai and checks that it holds every requested character.

The SIL Open Font License reserves the names "LXGW" and "霞鹜" for the original fonts, so a
cut-down copy must carry a name of its own; the copyright, version and licence records stay.
"""
import pathlib
import sys

from fontTools.ttLib import TTFont

FAMILY = "Skystep Kai"
RENAMED_IDS = (1, 2, 3, 4, 6, 16, 17)
RESERVED = ("LXGW", "霞鹜")


def rename(font, style):
    names = font["name"]
    version = names.getDebugName(5) or "Version unknown"
    for record in list(names.names):
        if record.nameID in RENAMED_IDS:
            names.removeNames(nameID=record.nameID)
    postscript = FAMILY.replace(" ", "") + "-" + style
    values = {
        1: FAMILY,
        2: style,
        3: f"{postscript}:{version}",
        4: f"{FAMILY} {style}",
        6: postscript,
        10: "The characters of the game Skystep, cut from LXGW WenKai.",
    }
    for name_id, text in values.items():
        names.setName(text, name_id, 3, 1, 0x409)
    for record in names.names:
        if record.nameID in RENAMED_IDS and any(word in record.toUnicode() for word in RESERVED):
            sys.exit(f"reserved font name left in name record {record.nameID}")
    return version


def main():
    source, target, style, requested_file = sys.argv[1:5]
    font = TTFont(source, recalcTimestamp=False)
    version = rename(font, style)
    requested = pathlib.Path(requested_file).read_text(encoding="utf-8")
    cmap = font.getBestCmap()
    missing = sorted({ch for ch in requested if ord(ch) not in cmap})
    if missing:
        listed = " ".join(f"{ch} U+{ord(ch):04X}" for ch in missing)
        sys.exit(f"{target}: the font has no glyph for {listed}")
    font.save(target)
    print(f"{target}: {len(cmap)} characters, {pathlib.Path(target).stat().st_size} bytes, {version}")


main()
