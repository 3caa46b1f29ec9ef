#!/usr/bin/env bash
# Ten minutes of the hundred-building main scene at the game's 45 frames a second under Xvfb, with the HUD and a
# tab open: resident memory must stay flat (under 2 MB of growth) and no gen-0 collection may happen.
# Usage: bench/soak.sh [OUT_DIR] [SECONDS]   (Release build first; needs xvfb-run and jq; SECONDS of measuring, 600
# by default, after a minute of the scene). The tab button clicked is CLICK (canvas x,y, y down; empty for none).
# SERVER=standalone runs the game-services server as its own process and the game against it (--server), so the
# figures are the game's alone; by default the game runs the server inside its own process, as players get it.
# Prints the frame report, the growth and the verdict; exit code 1 when a limit is broken.
set -euo pipefail
cd "$(dirname "$0")/.."
out="${1:-$(mktemp -d)}"
seconds="${2:-600}"
click="${CLICK-72,1230}"
settle=60
mkdir -p "$out"
dotnet build -c Release -v q -nologo src/Zorbani.Desktop >/dev/null

server_args=()
if [[ "${SERVER:-}" == standalone ]]; then
  dotnet build -c Release -v q -nologo src/Zorbani.Server >/dev/null
  port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])')
  base="http://127.0.0.1:$port"
  dotnet src/Zorbani.Server/bin/Release/net10.0/Zorbani.Server.dll --urls "$base" --db "Data Source=$out/server.db" \
    >"$out/server.log" 2>&1 &
  server_pid=$!
  trap 'kill "$server_pid" 2>/dev/null || true' EXIT
  for _ in $(seq 100); do curl -sf "$base/time" >/dev/null 2>&1 && break; sleep 0.1; done
  server_args=(--server "$base")
fi

printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$out/alsa-null.conf"
now=$(( $(date +%s) * 1000 ))
jq --argjson now "$now" '.lastSavedTime = $now | .lastCloudSavedTime = $now' \
  tests/Zorbani.Desktop.Tests/Window/fixtures/hundred-buildings.json >"$out/hundred-now.json"
clicks=()
if [[ -n "$click" ]]; then clicks=(--click "$click@4"); fi

# The main scene opens a few seconds in; it is measured from $settle seconds after that, when the HUD's pictures
# and texts have been made.
ALSA_CONFIG_PATH="$out/alsa-null.conf" ZORBANI_FRAME_REPORT="$out/soak.txt" ZORBANI_FRAME_REPORT_SETTLE="$settle" \
  xvfb-run -a -s '-screen 0 1280x1440x24' \
  dotnet src/Zorbani.Desktop/bin/Release/net10.0/Zorbani.Desktop.dll --data-dir "$(mktemp -d)" \
  --import-save "$out/hundred-now.json" --window 720x1280 --auto-start "${clicks[@]}" "${server_args[@]}" \
  --screenshot "$out/soak.png" --after $((seconds + settle + 2)) >/dev/null 2>"$out/soak.log" || true

cat "$out/soak.txt"
# The memory table: seconds, resident kB, gen-0 collections so far; growth is the last sample over the first.
awk -F'\t' 'NR == 2 { first = $2 } NR > 1 { last = $2; gen0 = $3; if ($2 > peak) peak = $2; t = $1 }
  END {
    growth = (last - first) / 1024
    printf "soak: %.0f s measured, resident %.1f MB -> %.1f MB (growth %.2f MB, peak %.1f MB), gen-0 collections %d\n",
      t, first / 1024, last / 1024, growth, peak / 1024, gen0
    if (growth >= 2 || gen0 > 0) { print "soak: FAILED (limits: growth under 2 MB, no gen-0 collection)"; exit 1 }
    print "soak: passed"
  }' "$out/soak.txt.memory.tsv"
