#!/usr/bin/env bash
# Load on the standalone game-services server with wrk, on loopback: /time, leaderboard reads and 60 KB save
# commits, on SQLite and on a PostgreSQL cluster of its own (Debian's postgresql, default durability settings).
# Usage: bench/server/run.sh [SECONDS] [OUT_DIR]   (needs wrk, curl, python3; postgresql for the second half)
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds="${1:-10}"
out="${2:-$(mktemp -d)}"
mkdir -p "$out"
here=bench/server
players=500
dotnet build -c Release -v q -nologo src/Zorbani.Server >/dev/null
server_dll=src/Zorbani.Server/bin/Release/net10.0/Zorbani.Server.dll

free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])'; }

server_pid=""
pg_dir=""
stop_all() {
  [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null || true
  server_pid=""
  if [ -n "$pg_dir" ]; then
    as_postgres "$pg_bin/pg_ctl" -D "$pg_dir/data" -m fast -w stop >/dev/null 2>&1 || true
    rm -rf "$pg_dir"
    pg_dir=""
  fi
}
trap stop_all EXIT

as_postgres() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

# Starts a server on the database; sets base and server_pid (the extra arguments go to the server).
start_server() {
  local db="$1" name="$2"; shift 2
  port=$(free_port)
  base="http://127.0.0.1:$port"
  # Rate limits off: one address stands for all the players here.
  dotnet "$server_dll" --urls "$base" --db "$db" --limit-per-address 0 --limit-per-token 0 --limit-time-per-address 0 --sign-ins-per-address 0 --sign-ins-per-device 0 --new-players-per-address 0 "$@" >"$out/$name-server.log" 2>&1 &
  server_pid=$!
  for _ in $(seq 100); do curl -sf "$base/time" >/dev/null 2>&1 && return 0; sleep 0.1; done
  echo "the server did not start: $(tail -3 "$out/$name-server.log")" >&2
  exit 1
}

# Players with scores (for the board) and their tokens, one a line.
seed() {
  local name="$1"
  : >"$out/$name-tokens.txt"
  for i in $(seq "$players"); do
    local answer
    answer=$(curl -sf -X POST "$base/players/sign-in" -H 'Content-Type: application/json' \
      -d "{\"deviceId\":\"bench-$i\",\"secret\":\"bench-secret-$i-0123456789abcdefghijkl\",\"name\":\"P$i\"}")
    local token=${answer#*\"token\":\"}; token=${token%%\"*}
    echo "$token" >>"$out/$name-tokens.txt"
    curl -sf -X POST "$base/leaderboard/scores" -H "Authorization: Bearer $token" -d "{\"score\":$(( (i * 7919) % 90000 ))}" >/dev/null
  done
}

load() {
  local name="$1" label="$2"; shift 2
  echo "== $name $label (load average $(cut -d' ' -f1-3 /proc/loadavg))" | tee -a "$out/results.txt"
  wrk --latency "$@" | grep -E 'Latency|Req/Sec|requests in|Requests/sec|Non-2xx|Socket errors|50%|99%|conflicts' | tee -a "$out/results.txt"
}

run_all() {
  local name="$1" db="$2"
  start_server "$db" "$name"
  seed "$name"
  wrk -t4 -c16 -d3s "$base/time" >/dev/null  # warm-up: JIT and tiering
  load "$name" "/time (16 connections)" -t4 -c16 -d"${seconds}s" "$base/time"
  load "$name" "/time (64 connections)" -t4 -c64 -d"${seconds}s" "$base/time"
  TOKENS="$out/$name-tokens.txt" load "$name" "leaderboard around (100 rows)" -t8 -c64 -d"${seconds}s" -s "$here/leaderboard.lua" "$base"
  TOKENS="$out/$name-tokens.txt" BOARD_PATH="/leaderboard/top?count=100" load "$name" "leaderboard top (100 rows)" -t8 -c64 -d"${seconds}s" -s "$here/leaderboard.lua" "$base"
  TOKENS="$out/$name-tokens.txt" load "$name" "60 KB save commits" -t16 -c16 -d"${seconds}s" -s "$here/commit.lua" "$base"
  kill "$server_pid"; wait "$server_pid" 2>/dev/null || true
  # The same reads with the board snapshot off: every read goes to the database.
  start_server "$db" "$name-uncached" --board-cache-rows 0
  TOKENS="$out/$name-tokens.txt" load "$name" "leaderboard around (100 rows), snapshot off" -t8 -c64 -d"${seconds}s" -s "$here/leaderboard.lua" "$base"
  TOKENS="$out/$name-tokens.txt" BOARD_PATH="/leaderboard/top?count=100" load "$name" "leaderboard top (100 rows), snapshot off" -t8 -c64 -d"${seconds}s" -s "$here/leaderboard.lua" "$base"
  stop_all
}

run_all sqlite "Data Source=$out/bench.db"

pg_bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
if [ -z "$pg_bin" ]; then
  echo "PostgreSQL is not installed (apt-get install postgresql); skipped its half" | tee -a "$out/results.txt"
  exit 0
fi
pg_dir=$(mktemp -d)
chmod 755 "$pg_dir"
[ "$(id -u)" -eq 0 ] && chown postgres:postgres "$pg_dir"
pg_port=$(free_port)
as_postgres "$pg_bin/initdb" -D "$pg_dir/data" -U postgres -A trust -E UTF8 >/dev/null
as_postgres "$pg_bin/pg_ctl" -D "$pg_dir/data" -o "-p $pg_port -k $pg_dir -c listen_addresses=127.0.0.1 -c max_connections=200" \
  -l "$pg_dir/server.log" -w start >/dev/null
as_postgres "$pg_bin/psql" -h 127.0.0.1 -p "$pg_port" -U postgres -qc 'CREATE DATABASE zorbani' >/dev/null
run_all postgres "Host=127.0.0.1;Port=$pg_port;Username=postgres;Database=zorbani"
echo "results in $out/results.txt"
