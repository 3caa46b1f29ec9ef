#!/usr/bin/env bash
# Measures the hundred-building main scene under Xvfb, with the HUD and a tab open, against the bare raylib program,
# in one go. Usage: bench/measure-window.sh [OUT_DIR]   (Release builds of the game and the benchmarks are made
# first; needs xvfb-run and jq; about six minutes). CLICK lists the canvas points (x,y, y down, separated by spaces)
# clicked from four seconds in, one a second: the construction tab's button by default; CLICK= measures the scene
# without opening a tab, CLICK="72,1230 660,154" opens the shop popup over the tab. Every program chooses the
# world's antialiasing for the renderer alike (ZORBANI_MSAA=0/1 forces it for all); the choice is printed.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-$(mktemp -d)}"
click="${CLICK-72,1230}"
mkdir -p "$out"
dotnet build -c Release -v q -nologo src/Zorbani.Desktop >/dev/null
dotnet build -c Release -v q -nologo bench/Zorbani.Raylib.Bare >/dev/null
dotnet build -c Release -v q -nologo bench/Zorbani.Raylib.World >/dev/null

printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$out/alsa-null.conf"
clicks=()
at=4
for point in $click; do clicks+=(--click "$point@$at"); at=$((at + 1)); done

game() {
  local name="$1"; shift
  # The fixture's times moved to now, so the main scene opens without the rest popup.
  local now=$(( $(date +%s) * 1000 ))
  jq --argjson now "$now" '.lastSavedTime = $now | .lastCloudSavedTime = $now' \
    tests/Zorbani.Desktop.Tests/Window/fixtures/hundred-buildings.json >"$out/hundred-now.json"
  # The main scene opens about two seconds in; measured from five seconds after that, once the tab has slid in.
  local data; data=$(mktemp -d)
  env "$@" ZORBANI_FRAME_REPORT="$out/$name.txt" ZORBANI_FRAME_REPORT_SETTLE=5 xvfb-run -a -s '-screen 0 1280x1440x24' \
    dotnet src/Zorbani.Desktop/bin/Release/net10.0/Zorbani.Desktop.dll --data-dir "$data" \
    --import-save "$out/hundred-now.json" --window 720x1280 --auto-start "${clicks[@]}" \
    --screenshot "$out/$name.png" --after 18 >"$out/$name.log" 2>&1 || true
  # The console has only warnings; the game's own log has the rest.
  cat "$data/logs/zorbani.log" >>"$out/$name.log" 2>/dev/null || true
  echo "$name: $(cat "$out/$name.txt" 2>/dev/null || echo 'no report')"
}

bench() {
  xvfb-run -a -s '-screen 0 1280x1440x24' \
    dotnet "bench/Zorbani.Raylib.$2/bin/Release/net10.0/Zorbani.Raylib.$2.dll" --seconds 10 >"$out/$1.log" 2>/dev/null || true
  tail -1 "$out/$1.log" >"$out/$1.txt"
  echo "$1: $(cat "$out/$1.txt")"
}

mean() { sed -n 's/.* mean \([0-9.]*\) ms.*/\1/p' "$out/$1.txt" 2>/dev/null; }

# Interleaved rounds, as the machine's load changes from minute to minute. The ALSA null device stands in
# for a sound card; "silent" has no audio device at all.
for round in 1 2 3; do
  game "capped-$round" ALSA_CONFIG_PATH="$out/alsa-null.conf"
  game "uncapped-$round" ALSA_CONFIG_PATH="$out/alsa-null.conf" ZORBANI_UNCAPPED=1
  game "uncapped-silent-$round" ALSA_CONFIG_PATH=/nonexistent ZORBANI_UNCAPPED=1
  bench "bare-$round" Bare
  bench "world-$round" World
done

echo "antialiasing chosen:"
grep -ho 'World antialiasing.*' "$out"/*.log | sort | uniq -c

# Only runs of the same round compare: the uncapped game's mean frame over the bare program's.
for round in 1 2 3; do
  awk -v r="$round" -v sound="$(mean "uncapped-$round")" -v silent="$(mean "uncapped-silent-$round")" \
    -v bare="$(mean "bare-$round")" -v world="$(mean "world-$round")" 'BEGIN {
      if (bare > 0) printf "round %d over bare: game %.2f with sound, %.2f silent; world renderer %.2f\n", r, sound / bare, silent / bare, world / bare
    }'
done
