#!/usr/bin/env bash
# Plays the game: installs what is missing, builds, and opens the window.
# Options are passed on: --lang ja|en, --data-dir DIR, --dev, --screenshot FILE, --tour DIR.
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && [[ " $* " != *" --tour "* ]]; then
  echo "No display was found. On a machine without one, run: xvfb-run -a -s \"-screen 0 1280x1024x24\" ./play.sh $*" >&2
  exit 3
fi
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
exec dotnet src/Desktop/bin/Release/net10.0/LamplightManor.dll "$@"
