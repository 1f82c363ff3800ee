"""Writes every character the game can show, one string, for the subsetter's --text-file.

Sources: printable ASCII, every text of assets/texts/localisation.json, every non-ASCII
character of src/**/*.cs and tools/font/extra-chars.txt (lines starting with "#" are notes).
The C# sources are taken whole rather than parsed: their fixed notices live in string
literals, and the few characters a comment brings along cost a glyph each at most.
"""
import json
import pathlib
import sys


def localisation_chars(root):
    document = json.loads((root / "assets/texts/localisation.json").read_text(encoding="utf-8"))
    return {ch for phrase in document["phrases"].values() for text in phrase.values() for ch in text}


def source_chars(root):
    chars = set()
    for path in sorted((root / "src").rglob("*.cs")):
        if "bin" in path.parts or "obj" in path.parts:
            continue
        chars.update(ch for ch in path.read_text(encoding="utf-8") if ord(ch) > 0x7E)
    return chars


def extra_chars(root):
    lines = (root / "tools/font/extra-chars.txt").read_text(encoding="utf-8").splitlines()
    return {ch for line in lines if not line.startswith("#") for ch in line}


def main():
    root, out = pathlib.Path(sys.argv[1]), pathlib.Path(sys.argv[2])
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= localisation_chars(root) | source_chars(root) | extra_chars(root)
    # Control characters and byte-order marks are never drawn.
    chars = {ch for ch in chars if ch.isprintable() or ch == " "}
    out.write_text("".join(sorted(chars)), encoding="utf-8")
    print(f"{len(chars)} characters requested")


main()
