#!/usr/bin/env sh
# Takes Zorbani's menu entry and icons away for this user (what install.sh put in place). The game's folder, its
# saves and settings stay: delete the folder yourself, and the data folder (see README) if you want the saves gone.
set -eu
share=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$share/applications/zorbani.desktop"
for icon in "$share"/icons/hicolor/*/apps/zorbani.png; do
  [ -e "$icon" ] && rm -f "$icon"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$share/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" >/dev/null 2>&1 || true
echo "Zorbani's menu entry and icons are removed; the game's folder and saves are left as they are"
