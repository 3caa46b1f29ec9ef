#!/usr/bin/env bash
# Start-up and memory of the game under Xvfb, against an earlier build when one is given, in interleaved rounds.
# Usage: bench/measure-startup.sh [OUT_DIR] [EARLIER_BUILD_DIR] [ROUNDS]
#   EARLIER_BUILD_DIR holds an earlier Release build's Zorbani.Desktop.dll (e.g. a copy of its bin/Release/net10.0).
# Each round: a warm start (the data folder's cache kept from the round before), a cold start (a fresh data folder),
# each to the usable start button (ZORBANI_STARTUP_QUIT=1), then the hundred-building main scene with the research
# tab open for its frame report's memory figures. Needs xvfb-run and jq.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-$(mktemp -d)}"
earlier="${2:-}"
rounds="${3:-5}"
mkdir -p "$out"
dotnet build -c Release -v q -nologo src/Zorbani.Desktop >/dev/null
current=src/Zorbani.Desktop/bin/Release/net10.0

builds=(current)
[ -n "$earlier" ] && builds+=(earlier)
dll() { if [ "$1" = current ]; then echo "$current/Zorbani.Desktop.dll"; else echo "$earlier/Zorbani.Desktop.dll"; fi; }

start_up() { # build kind data-folder
  local report="$out/$1-$2-$round.startup.txt"
  ALSA_CONFIG_PATH=/nonexistent ZORBANI_STARTUP_REPORT="$report" ZORBANI_STARTUP_QUIT=1 \
    xvfb-run -a -s '-screen 0 1280x1440x24' dotnet "$(dll "$1")" --data-dir "$3" --window 720x1280 >/dev/null 2>&1 || true
  echo "$1 $2 round $round: $(grep -E 'first title frame|start button usable' "$report" | tr '\n' ' ')"
}

main_scene() { # build
  local tmp; tmp=$(mktemp -d)
  local now=$(( $(date +%s) * 1000 ))
  jq --argjson now "$now" '.lastSavedTime = $now | .lastCloudSavedTime = $now' \
    tests/Zorbani.Desktop.Tests/Window/fixtures/hundred-buildings.json >"$tmp/save.json"
  cp -r "$out/data-$1/cache" "$tmp/cache" 2>/dev/null || true
  mkdir -p "$tmp/data" && { [ -d "$tmp/cache" ] && mv "$tmp/cache" "$tmp/data/cache" || true; }
  ALSA_CONFIG_PATH=/nonexistent ZORBANI_FRAME_REPORT="$out/$1-memory-$round.txt" xvfb-run -a -s '-screen 0 1280x1440x24' \
    dotnet "$(dll "$1")" --data-dir "$tmp/data" --import-save "$tmp/save.json" --window 720x1280 --auto-start \
    --click 500,1228@6 --screenshot "$out/$1-memory-$round.png" --after 12 >/dev/null 2>&1 || true
  echo "$1 memory round $round: $(grep -o 'peak.*' "$out/$1-memory-$round.txt" 2>/dev/null || echo 'no report')"
  rm -rf "$tmp"
}

for round in $(seq 1 "$rounds"); do
  for b in "${builds[@]}"; do
    mkdir -p "$out/data-$b"
    start_up "$b" warm "$out/data-$b"
    cold=$(mktemp -d); start_up "$b" cold "$cold"; rm -rf "$cold"
    main_scene "$b"
  done
done
