#!/bin/sh
# Installs Skystep for this user alone, no root needed: the game into ~/.local/lib/skystep, a "skystep" command
# into ~/.local/bin, the menu entry and the icons under ~/.local/share. Run it again to update;
# "./install.sh --uninstall" takes all of that away again. Progress (~/.local/share/skystep) is never touched.
set -eu

here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
game=$HOME/.local/lib/skystep
command=$HOME/.local/bin/skystep
entry=$data_home/applications/skystep.desktop
icons=$data_home/icons/hicolor

refresh_menus() {
  # Menus notice new entries by themselves; these only hurry them along where they are installed.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$game"
  rm -f "$command" "$entry"
  for icon in "$icons"/*/apps/skystep.png; do
    [ -e "$icon" ] && rm -f "$icon"
  done
  refresh_menus
  echo "Skystep is uninstalled. Your progress stays in $data_home/skystep; delete that folder to forget it too."
  exit 0
fi

if [ ! -x "$here/Skystep" ]; then
  echo "install.sh: run it from the unpacked Skystep folder (no Skystep program beside it)." >&2
  exit 1
fi

rm -rf "$game"
mkdir -p "$game" "$(dirname "$command")" "$(dirname "$entry")"
for part in Skystep libraylib.so assets licences; do
  [ -e "$here/$part" ] && cp -R "$here/$part" "$game/"
done
ln -sf "$game/Skystep" "$command"

for folder in "$here"/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$folder")")
  mkdir -p "$icons/$size/apps"
  cp "$folder/skystep.png" "$icons/$size/apps/skystep.png"
done

# The entry starts the game by its full path, quoted as desktop entries want it: the quoting rule's escapes
# (\ " ` $) first, then the string rule's doubled backslashes, and % written as %%.
exec_path=$(printf '%s' "$game/Skystep" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$exec_path" | sed -e 's/[|&\\]/\\&/g')\"|" "$here/skystep.desktop" > "$entry"
chmod 644 "$entry"
refresh_menus

echo "Skystep $(cat "$here/VERSION" 2>/dev/null || echo) is installed: find it among your games, or run \"skystep\"."
case ":$PATH:" in
  *":$HOME/.local/bin:"*) ;;
  *) echo "(~/.local/bin is not on your PATH, so the \"skystep\" command needs its full path: $command)" ;;
esac
