#!/usr/bin/env sh
# Adds Zorbani to the desktop's application menu for this user, run from where the game was unpacked:
# the menu entry points at this folder, so move the folder first and run this again after a move.
# uninstall.sh takes the entry and the icons away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$share/applications
mkdir -p "$apps"
for icon in "$here"/icons/*/zorbani.png; do
  size=$(basename "$(dirname "$icon")")
  mkdir -p "$share/icons/hicolor/$size/apps"
  cp "$icon" "$share/icons/hicolor/$size/apps/zorbani.png"
done
sed -e "s|^Exec=.*|Exec=\"$here/Zorbani.Desktop\"|" "$here/zorbani.desktop" > "$apps/zorbani.desktop"
chmod +x "$apps/zorbani.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" >/dev/null 2>&1 || true
echo "Zorbani is in the application menu ($apps/zorbani.desktop)"
