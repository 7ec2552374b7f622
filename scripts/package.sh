#!/usr/bin/env bash
# Builds the release archives, one per platform, each a self-contained program (no .NET needed on the player's
# machine) with its native libraries, the content and the fonts, and the libraries' licences (licenses/):
#   LamplightManor-linux-x64.tar.gz   folder LamplightManor/: ./LamplightManor, a .desktop entry and the icon as PNG
#   LamplightManor-win-x64.zip        folder LamplightManor/: LamplightManor.exe
#   LamplightManor-osx-arm64.zip      LamplightManor.app (Info.plist, the icon as .icns)
#   LamplightManor-osx-x64.zip        LamplightManor.app
# Usage: scripts/package.sh [OUT_DIR] [RID ...]   (OUT_DIR: the repository's dist/ by default; RIDs: all four by default)
# The build happens under a temporary folder, never in the working tree's bin/ and obj/.
set -euo pipefail
caller=$(pwd)
cd "$(dirname "$0")/.."
root=$(pwd)
out=${1:-$root/dist}
case "$out" in /*) ;; *) out="$caller/$out" ;; esac
shift || true
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
mkdir -p "$out"
out=$(cd "$out" && pwd)
command -v dotnet >/dev/null 2>&1 || { echo "package.sh needs the .NET 10 SDK ('dotnet' on PATH)" >&2; exit 1; }
command -v python3 >/dev/null 2>&1 || { echo "package.sh needs python3 (to write the zip archives)" >&2; exit 1; }

work=$(mktemp -d "${TMPDIR:-/tmp}/lamplight-package.XXXXXX")
trap 'rm -rf "$work"' EXIT
build=(-nologo -v q --disable-build-servers -p:LamplightBuildRoot="$work/build")
version=1.0.0

# the icons, drawn from the SVG by the game's own renderer
dotnet build tools/IconMaker -c Release "${build[@]}" >/dev/null
dotnet "$work/build/bin/IconMaker/Release/net10.0/IconMaker.dll" content/art/ui/icon.svg "$work/icons" >/dev/null

# writes a zip of the folder $2 (entries named from its parent) to $1, keeping the Unix modes (the executable bits)
zip_folder() {
  python3 - "$1" "$2" <<'PY'
import os, sys, zipfile
target, folder = sys.argv[1], sys.argv[2]
base = os.path.dirname(os.path.abspath(folder))
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for dirpath, dirnames, filenames in os.walk(folder):
        dirnames.sort()
        for name in sorted(dirnames) + sorted(filenames):
            path = os.path.join(dirpath, name)
            arc = os.path.relpath(path, base) + ("/" if os.path.isdir(path) else "")
            info = zipfile.ZipInfo.from_file(path, arc)
            info.create_system = 3  # Unix, so that the modes below are read
            info.external_attr = (os.stat(path).st_mode & 0xFFFF) << 16
            if os.path.isdir(path):
                z.writestr(info, b"")
            else:
                info.compress_type = zipfile.ZIP_DEFLATED
                with open(path, "rb") as f:
                    z.writestr(info, f.read())
PY
}

# publishes the program for one platform into $2
publish() {
  local rid=$1 dest=$2 extra=()
  [ "$rid" = win-x64 ] && extra+=(-p:ApplicationIcon="$work/icons/icon.ico")
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained true \
    -p:ReadyToRunOnBuild=false -p:PublishReadyToRun=true -p:DebugType=none -p:Version="$version" \
    "${extra[@]}" "${build[@]}" -o "$dest" >/dev/null
  # the native libraries' debug symbols are of no use to a player
  find "$dest" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
}

content_into() {
  mkdir -p "$1"
  cp -R content/. "$1/"
}

for rid in "${rids[@]}"; do
  stage="$work/stage-$rid"
  mkdir -p "$stage"
  case "$rid" in
    linux-*)
      app="$stage/LamplightManor"
      publish "$rid" "$app"
      content_into "$app/content"
      python3 scripts/package/notices.py "$app" "$app/licenses"
      cp "$work/icons/icon-256.png" "$app/LamplightManor.png"
      cp scripts/package/LamplightManor.desktop scripts/package/add-to-menu.sh "$app/"
      chmod 755 "$app/LamplightManor" "$app/add-to-menu.sh"
      tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$out/LamplightManor-$rid.tar.gz" LamplightManor
      ;;
    win-*)
      app="$stage/LamplightManor"
      publish "$rid" "$app"
      content_into "$app/content"
      python3 scripts/package/notices.py "$app" "$app/licenses"
      rm -f "$out/LamplightManor-$rid.zip"
      zip_folder "$out/LamplightManor-$rid.zip" "$app"
      ;;
    osx-*)
      bundle="$stage/LamplightManor.app"
      publish "$rid" "$bundle/Contents/MacOS"
      content_into "$bundle/Contents/Resources/content"
      python3 scripts/package/notices.py "$bundle/Contents/MacOS" "$bundle/Contents/Resources/licenses"
      cp "$work/icons/icon.icns" "$bundle/Contents/Resources/LamplightManor.icns"
      sed "s/@VERSION@/$version/g" scripts/package/Info.plist > "$bundle/Contents/Info.plist"
      printf 'APPL????' > "$bundle/Contents/PkgInfo"
      chmod 755 "$bundle/Contents/MacOS/LamplightManor"
      rm -f "$out/LamplightManor-$rid.zip"
      zip_folder "$out/LamplightManor-$rid.zip" "$bundle"
      ;;
    *) echo "package.sh: no archive is made for $rid" >&2; exit 2 ;;
  esac
  rm -rf "$stage"
  echo "$out/$(cd "$out" && ls LamplightManor-"$rid".*)"
done
