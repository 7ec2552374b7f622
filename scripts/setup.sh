#!/usr/bin/env bash
# Installs what the game needs on Debian when it is missing, and with "--tests" also Xvfb and xdotool for the window
# tests. Uses apt-get (as root, or through sudo). The game draws with its own fonts (content/fonts), so no font package is needed.
set -euo pipefail

need=()
if [ "${1:-}" = "--tests" ]; then
  command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb)
  command -v xauth >/dev/null 2>&1 || need+=(xauth)
  # the window tests click, type and resize through the X server's test extension
  command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
  ldconfig -p 2>/dev/null | grep -q 'libXfixes.so.3' || need+=(libxfixes3)
fi
# the window library needs the system's GL and X libraries
if ! ldconfig -p 2>/dev/null | grep -q 'libGL.so.1'; then need+=(libgl1 libglx-mesa0 libgl1-mesa-dri); fi
if ! ldconfig -p 2>/dev/null | grep -q 'libX11.so.6'; then need+=(libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6); fi

if [ ${#need[@]} -gt 0 ]; then
  echo "Installing: ${need[*]}"
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq || true
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (https://dot.net); 'dotnet' was not found on PATH." >&2
  exit 1
fi
