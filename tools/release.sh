#!/usr/bin/env bash
# Builds the players' archives: one self-contained, trimmed build for each system, packed with its native raylib
# library, the assets and the licences (.tar.gz for Linux, .zip for Windows and macOS).
#
#   tools/release.sh [--out DIR] [VERSION]
#
# VERSION, when given, must be the one in Directory.Build.props (the only place it is set): a guard against
# cutting a release with a stale number. The archives land in artifacts/release unless --out says otherwise.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"

out="$root/artifacts/release"
wanted=""
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) wanted="$1"; shift ;;
  esac
done

project="src/Skystep.Desktop/Skystep.Desktop.csproj"
version="$(dotnet msbuild "$project" -getProperty:Version)"
if [ -n "$wanted" ] && [ "$wanted" != "$version" ]; then
  echo "release.sh: asked for $wanted, but Directory.Build.props says $version; change it there first." >&2
  exit 2
fi
runtime_version="$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"

rids=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
work="$(mktemp -d -t skystep-release.XXXXXX)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
started=$SECONDS

# Licences: ours, the font's, raylib's and Raylib-cs's, and the .NET runtime's from the runtime pack itself.
licences() {
  local rid="$1" into="$2"
  mkdir -p "$into"
  cp LICENSE "$into/Skystep.txt"
  cp assets/fonts/OFL.txt "$into/font-LXGW-WenKai-OFL.txt"
  cp tools/release/licences/*.txt "$into/"
  local pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime_version"
  cp "$pack/LICENSE.TXT" "$into/dotnet-LICENSE.txt"
  cp "$pack/THIRD-PARTY-NOTICES.TXT" "$into/dotnet-THIRD-PARTY-NOTICES.txt"
}

for rid in "${rids[@]}"; do
  echo "== $rid"
  published="$work/publish/$rid"
  # A build folder of its own, so the release never disturbs the working tree's bin/ and obj/.
  dotnet publish "$project" -c Release -r "$rid" -p:PublishProfile=Release -p:DebugType=embedded \
    --artifacts-path "$work/build" -o "$published" -nologo -v:quiet
  rm -f "$published"/*.pdb

  name="Skystep-$version-$rid"
  stage="$work/stage/$name"
  mkdir -p "$stage"
  case "$rid" in
    linux-*)
      cp -R "$published"/. "$stage/"
      licences "$rid" "$stage/licences"
      cp tools/release/linux/skystep.desktop tools/release/linux/install.sh "$stage/"
      for png in assets/icon/skystep-*.png; do
        size="${png##*-}"; size="${size%.png}"
        mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
        cp "$png" "$stage/icons/hicolor/${size}x${size}/apps/skystep.png"
      done
      echo "$version" > "$stage/VERSION"
      chmod 755 "$stage/Skystep" "$stage/install.sh"
      tar -C "$work/stage" --sort=name --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      cp -R "$published"/. "$stage/"
      licences "$rid" "$stage/licences"
      (cd "$work/stage" && rm -f "$out/$name.zip" && zip -qr -X "$out/$name.zip" "$name")
      ;;
    osx-*)
      # A double-clickable bundle: the program, its library and its assets together in Contents/MacOS (the game
      # looks for its assets beside its executable), the icon in Resources.
      contents="$stage/Skystep.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -R "$published"/. "$contents/MacOS/"
      sed "s/@VERSION@/$version/g" tools/release/macos/Info.plist > "$contents/Info.plist"
      cp assets/icon/skystep.icns "$contents/Resources/"
      chmod 755 "$contents/MacOS/Skystep"
      licences "$rid" "$stage/licences"
      (cd "$work/stage" && rm -f "$out/$name.zip" && zip -qr -X "$out/$name.zip" "$name")
      ;;
  esac
  if [ ! -e "$published/libraylib.so" ] && [ ! -e "$published/libraylib.dylib" ] && [ ! -e "$published/raylib.dll" ]; then
    echo "   note: Raylib-cs brings no raylib library for $rid; this build uses the system's raylib 5.5." >&2
  fi
done

echo "Skystep $version (.NET runtime $runtime_version), built in $((SECONDS - started)) s:"
for rid in "${rids[@]}"; do
  for file in "$out"/Skystep-"$version"-"$rid".*; do
    awk -v name="$(basename "$file")" -v bytes="$(stat -c %s "$file")" 'BEGIN { printf "  %-36s %5.1f MB\n", name, bytes / 1048576 }'
  done
done
