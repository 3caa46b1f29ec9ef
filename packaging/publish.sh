#!/usr/bin/env bash
# Publishes Zorbani as a self-contained, ReadyToRun program (no .NET needed on the player's machine; trimmed where the
# framework allows, see src/Zorbani.Desktop's project) and packs it, each with README.txt, LICENSE and
# THIRD-PARTY-NOTICES.txt (ours, then the .NET and ASP.NET Core runtime packages' own notices):
#   artifacts/zorbani-linux-x64.tar.gz   the program, zorbani.desktop, icons/NxN/zorbani.png (16-512 px, drawn by
#                                        the game), install.sh and uninstall.sh
#   artifacts/zorbani-win-x64.zip        the program folder
#   artifacts/zorbani-osx-arm64.tar.gz   the program folder
# Usage: packaging/publish.sh [RID ...]   (default: linux-x64 win-x64 osx-arm64); ZORBANI_ARTIFACTS=DIR writes elsewhere.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${ZORBANI_ARTIFACTS:-$root/artifacts}
mkdir -p "$out"
out=$(cd "$out" && pwd)
if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-arm64); fi

command -v dotnet >/dev/null 2>&1 || { echo "publish.sh: the .NET 10 SDK (dotnet) is needed on PATH" >&2; exit 1; }
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

publish() {
  local rid=$1 dir=$2
  rm -rf "$dir"
  echo "Publishing $rid"
  # The committed lock files pin the portable graph that CI restores in locked mode; a runtime's graph is kept in
  # obj/, so publishing leaves them as they are.
  dotnet publish "$root/src/Zorbani.Desktop/Zorbani.Desktop.csproj" -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false -p:NuGetLockFilePath="obj/packages.$rid.lock.json" \
    -o "$dir" --nologo -v q
}

# README, licence and notices go into every package.
add_papers() {
  local rid=$1 dir=$2
  cp "$root/packaging/README.txt" "$root/LICENSE" "$dir/"
  cp "$root/packaging/THIRD-PARTY-NOTICES.txt" "$dir/THIRD-PARTY-NOTICES.txt"
  local packages
  packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
  for pack in microsoft.netcore.app.runtime microsoft.aspnetcore.app.runtime; do
    local notices
    notices=$(ls "$packages/$pack.$rid"/*/THIRD-PARTY-NOTICES.TXT 2>/dev/null | sort -V | tail -1 || true)
    if [ -n "$notices" ]; then
      printf '\n\n==============================================================================================================\n%s %s: its own notices\n==============================================================================================================\n\n' \
        "$pack.$rid" "$(basename "$(dirname "$notices")")" >>"$dir/THIRD-PARTY-NOTICES.txt"
      cat "$notices" >>"$dir/THIRD-PARTY-NOTICES.txt"
    fi
  done
}

# The icon is the game's own picture of its command centre, drawn by the Linux build in a window of its own
# (under a virtual screen when there is no display): the largest at the path given, the other sizes beside it.
render_icon() {
  local program=$1 icon=$2
  if [ -n "${DISPLAY:-}" ]; then
    "$program" --render-icon "$icon"
  elif command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s '-screen 0 1280x1440x24' "$program" --render-icon "$icon"
  else
    echo "publish.sh: drawing the icon needs a display or xvfb-run (apt-get install xvfb xauth)" >&2
    return 1
  fi
}

pack_linux() {
  local rid=$1 stage=$2
  local dir=$stage/zorbani
  local drawn=$stage/icons
  rm -rf "$drawn" && mkdir -p "$drawn"
  render_icon "$dir/Zorbani.Desktop" "$drawn/zorbani.png" >/dev/null
  for icon in "$drawn"/zorbani*.png; do
    local size
    size=$(basename "$icon" .png | sed -n 's/^zorbani-\([0-9]*\)$/\1/p')
    size=${size:-512}
    mkdir -p "$dir/icons/${size}x${size}"
    mv "$icon" "$dir/icons/${size}x${size}/zorbani.png"
  done
  rm -rf "$drawn"
  cp "$root/packaging/linux/zorbani.desktop" "$root/packaging/linux/install.sh" "$root/packaging/linux/uninstall.sh" "$dir/"
  chmod +x "$dir/install.sh" "$dir/uninstall.sh" "$dir/Zorbani.Desktop"
  tar -C "$stage" -czf "$out/zorbani-$rid.tar.gz" zorbani
  echo "Wrote $out/zorbani-$rid.tar.gz"
}

pack_folder() {
  local rid=$1 stage=$2
  if [[ $rid == win-* ]] && command -v zip >/dev/null 2>&1; then
    rm -f "$out/zorbani-$rid.zip"
    (cd "$stage" && zip -qr "$out/zorbani-$rid.zip" zorbani)
    echo "Wrote $out/zorbani-$rid.zip"
  else
    tar -C "$stage" -czf "$out/zorbani-$rid.tar.gz" zorbani
    echo "Wrote $out/zorbani-$rid.tar.gz"
  fi
}

for rid in "${rids[@]}"; do
  stage=$out/publish/$rid
  publish "$rid" "$stage/zorbani"
  add_papers "$rid" "$stage/zorbani"
  case $rid in
    linux-*) pack_linux "$rid" "$stage" ;;
    *) pack_folder "$rid" "$stage" ;;
  esac
done
