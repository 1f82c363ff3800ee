#!/usr/bin/env bash
# Cuts LXGW WenKai down to the characters Skystep shows and writes assets/fonts/.
# Run it again whenever a text (localisation, a Chinese notice in code, extra-chars.txt) changes:
#   bash tools/font/build-font.sh
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
source_dir=/usr/share/fonts/truetype/lxgw-wenkai
copyright=/usr/share/doc/fonts-lxgw-wenkai/copyright
out="$root/assets/fonts"
# The python3 first on PATH may be another interpreter without fontTools.
python=/usr/bin/python3

install_packages() {
    export DEBIAN_FRONTEND=noninteractive
    apt-get install -y "$@" || { apt-get update && apt-get install -y "$@"; }
}

if [[ ! -f "$source_dir/LXGWWenKai-Regular.ttf" ]]; then
    install_packages fonts-lxgw-wenkai
fi
if ! "$python" -c 'import fontTools' 2>/dev/null; then
    install_packages python3-fonttools
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

"$python" "$here/collect_chars.py" "$root" "$work/chars.txt"

# Each style: subset, then rename (the licence reserves the original family name).
# Layout and vertical tables go: raylib neither shapes text nor sets it vertically.
for style in Regular Bold; do
    lower="$(tr '[:upper:]' '[:lower:]' <<<"$style")"
    "$python" -m fontTools.subset "$source_dir/LXGWWenKai-$style.ttf" \
        --text-file="$work/chars.txt" \
        --output-file="$work/$lower.ttf" \
        --layout-features='' \
        --drop-tables+=GSUB,GPOS,GDEF,BASE,vhea,vmtx \
        --name-IDs='*' --name-languages='*' --name-legacy \
        --notdef-outline
    "$python" "$here/finish_font.py" "$work/$lower.ttf" "$out/skystep-$lower.ttf" "$style" "$work/chars.txt"
done

"$python" "$here/write_charset.py" "$out/charset.txt" "$out/skystep-regular.ttf" "$out/skystep-bold.ttf"

# The licence: the font's own copyright lines, then the OFL text from the Debian package,
# whose copyright file indents each line by one space and marks blank lines with " .".
{
    "$python" -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(0).replace("\r", ""))' \
        "$source_dir/LXGWWenKai-Regular.ttf"
    echo 'With Reserved Font Names "霞鹜" and "LXGW".'
    echo
    awk '/^License: OFL-1.1$/ { inside = 1; next }
         inside && /^[^ ]/ { inside = 0 }
         inside { sub(/^ /, ""); if ($0 == ".") $0 = "" }
         inside && $0 == "" { blank++; next }
         inside { while (blank > 0) { print ""; blank-- } print }' "$copyright"
} >"$out/OFL.txt"

version="$("$python" -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(5).split(";")[0])' \
    "$source_dir/LXGWWenKai-Regular.ttf")"
package_version="$(dpkg-query -W -f='${Version}' fonts-lxgw-wenkai)"
cat >"$out/README.md" <<README
# Fonts

- \`skystep-regular.ttf\`, \`skystep-bold.ttf\`: the Regular and Bold styles of **LXGW WenKai**
  ($version, Debian package \`fonts-lxgw-wenkai\` $package_version), cut down to the characters
  Skystep shows and renamed "Skystep Kai", since the licence reserves the names "LXGW" and "霞鹜"
  for the original fonts.
- Licence: SIL Open Font License 1.1, in \`OFL.txt\` beside this file.
- \`charset.txt\`: every character the fonts hold, sorted by code point, on one line (the line
  starts with the space character and ends with a newline that is not part of the set). Load
  the fonts with exactly these code points.
- \`skystep-regular.atlas.png\`/\`.atlas.json\`, the same for bold: each font's glyphs rasterised at
  96 px and packed, with their table, made by \`tools/Skystep.FontAtlas\` from the two files
  above. The game reads them instead of rasterising at start; it falls back to rasterising (and
  says so) when they were made from another font or character list.

Rebuild after changing a text: \`bash tools/font/build-font.sh\` (see \`tools/font/\`).
README

# The glyph atlases the game reads at start, made from the fonts just written.
dotnet run --project "$root/tools/Skystep.FontAtlas" -- "$out"

ls -l "$out"
