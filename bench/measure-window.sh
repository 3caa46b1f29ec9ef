#!/usr/bin/env bash
# Measures the hundred-building main scene under Xvfb against the bare raylib program, in one go.
# Usage: bench/measure-window.sh [OUT_DIR]   (Release builds of the game and the benchmark are made first;
# needs xvfb-run and jq; about five minutes)
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
dotnet build -c Release -v q -nologo src/Zorbani.Desktop >/dev/null
dotnet build -c Release -v q -nologo bench/Zorbani.Raylib.Bare >/dev/null
dotnet build -c Release -v q -nologo bench/Zorbani.Raylib.World >/dev/null

printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$out/alsa-null.conf"

game() {
  local name="$1"; shift
  # The fixture's times moved to now, so the main scene opens without the rest popup.
  local now=$(( $(date +%s) * 1000 ))
  jq --argjson now "$now" '.lastSavedTime = $now | .lastCloudSavedTime = $now' \
    tests/Zorbani.Desktop.Tests/Window/fixtures/hundred-buildings.json >"$out/hundred-now.json"
  env "$@" ZORBANI_FRAME_REPORT="$out/$name.txt" xvfb-run -a -s '-screen 0 1280x1440x24' \
    dotnet src/Zorbani.Desktop/bin/Release/net10.0/Zorbani.Desktop.dll --data-dir "$(mktemp -d)" \
    --import-save "$out/hundred-now.json" --window 720x1280 --auto-start --screenshot "$out/$name.png" --after 13 \
    >/dev/null 2>"$out/$name.log" || true
  echo "$name: $(cat "$out/$name.txt" 2>/dev/null || echo 'no report')"
}

bench() {
  echo "$1: $(xvfb-run -a -s '-screen 0 1280x1440x24' \
    dotnet "bench/Zorbani.Raylib.$2/bin/Release/net10.0/Zorbani.Raylib.$2.dll" --seconds 10 --msaa 2>/dev/null | tail -1)"
}

# Interleaved rounds, as the machine's load changes from minute to minute. The ALSA null device stands in
# for a sound card; "silent" has no audio device at all.
for round in 1 2 3; do
  game "capped-$round" ALSA_CONFIG_PATH="$out/alsa-null.conf"
  game "uncapped-$round" ALSA_CONFIG_PATH="$out/alsa-null.conf" ZORBANI_UNCAPPED=1
  game "uncapped-silent-$round" ALSA_CONFIG_PATH=/nonexistent ZORBANI_UNCAPPED=1
  bench bare Bare
  bench world World
done
