#!/usr/bin/env sh
# Adds Zorbani to the desktop's application menu for this user, run from where the game was unpacked:
# the menu entry points at this folder, so move the folder first and run this again after a move.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/zorbani.png" "$icons/zorbani.png"
sed -e "s|^Exec=.*|Exec=\"$here/Zorbani.Desktop\"|" -e "s|^Icon=.*|Icon=$icons/zorbani.png|" \
  "$here/zorbani.desktop" > "$apps/zorbani.desktop"
chmod +x "$apps/zorbani.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Zorbani is in the application menu ($apps/zorbani.desktop)"
