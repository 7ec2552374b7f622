#!/bin/sh
# Adds the game to the desktop's application menu (for this user): writes a copy of LamplightManor.desktop that
# names this folder into ~/.local/share/applications. Run it again after moving the folder;
# remove the game from the menu with: rm ~/.local/share/applications/LamplightManor.desktop
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/LamplightManor\"|" -e "s|^Icon=.*|Icon=$here/LamplightManor.png|" \
  "$here/LamplightManor.desktop" > "$apps/LamplightManor.desktop"
chmod 644 "$apps/LamplightManor.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Added to the menu: $apps/LamplightManor.desktop"
