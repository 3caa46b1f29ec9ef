#!/usr/bin/env bash
# The leaderboard at scale: for 10,000 players and then PLAYERS, on SQLite, on PostgreSQL and on PostgreSQL with
# Redis, seeds a new database with that many scored players through the server's store, starts the standalone
# server on it and drives score reports (each answered with the player's rank) with wrk, while a second wrk asks
# /time beside them. Prints one line per run, the last lines the summary:
#   players N: report+rank p50 X ms, p99 Y ms, Z reports/s (DATABASE)
# Usage: bench/server/scale.sh PLAYERS [SECONDS] [OUT_DIR]   (needs wrk, python3; postgresql and redis-server)
# The reports come at a set pace, as from a crowd of players between game days, not as fast as the server can
# answer: CONNECTIONS (160) connections, each waiting a random 0 to 2 x CONNECTIONS/RATE s before its next report,
# for about RATE (12000) reports/s in all; RATE=0 drives them flat out instead (the server's capacity, its p99 then
# mostly queueing). SERVER_DLL="path ..." measures other builds' servers, each in turn on the same seeded
# database, ROUNDS (1) times over, so that builds meet the same machine; DATABASES="sqlite postgres redis" (the
# default) names the runs to make. PostgreSQL gets the memory and WAL room a server of a million players would
# have (shared_buffers 1 GB, max_wal_size 8 GB, checkpoints every 30 min, WAL compression); fsync and
# synchronous_commit stay on.
set -euo pipefail
cd "$(dirname "$0")/../.."
players="${1:?usage: bench/server/scale.sh PLAYERS [SECONDS] [OUT_DIR]}"
seconds="${2:-10}"
out="${3:-$(mktemp -d)}"
mkdir -p "$out"
here=bench/server
threads=4
connections="${CONNECTIONS:-160}"
rate="${RATE:-12000}"
rounds="${ROUNDS:-1}"
pause_ms=$(( rate > 0 ? connections * 1000 / rate : 0 ))
dotnet build -c Release -v q -nologo src/Zorbani.Server >/dev/null
dotnet build -c Release -v q -nologo bench/Zorbani.Benchmarks >/dev/null
read -ra server_dlls <<<"${SERVER_DLL:-src/Zorbani.Server/bin/Release/net10.0/Zorbani.Server.dll}"
seed_dll=bench/Zorbani.Benchmarks/bin/Release/net10.0/Zorbani.Benchmarks.dll

free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])'; }
as_postgres() { if [ "$(id -u)" -eq 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi; }

server_pid="" pg_dir="" redis_pid=""
stop_server() { [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null || true; server_pid=""; }
stop_all() {
  stop_server
  [ -n "$redis_pid" ] && kill "$redis_pid" 2>/dev/null && wait "$redis_pid" 2>/dev/null || true
  if [ -n "$pg_dir" ]; then
    as_postgres "$pg_bin/pg_ctl" -D "$pg_dir/data" -m fast -w stop >/dev/null 2>&1 || true
    rm -rf "$pg_dir"
  fi
}
trap stop_all EXIT

start_server() {
  local dll="$1" db="$2" name="$3"; shift 3
  local port; port=$(free_port)
  base="http://127.0.0.1:$port"
  # Rate limits off: one address stands for every player here.
  dotnet "$dll" --urls "$base" --db "$db" --limit-per-address 0 --limit-per-token 0 --limit-time-per-address 0 "$@" \
    >"$out/$name-server.log" 2>&1 &
  server_pid=$!
  for _ in $(seq 600); do curl -sf "$base/time" >/dev/null 2>&1 && return 0; sleep 0.2; done
  echo "the server did not start: $(tail -3 "$out/$name-server.log")" >&2
  exit 1
}

# The server's CPU time so far, in clock ticks.
cpu_ticks() { awk '{print $14 + $15}' "/proc/$server_pid/stat"; }

# wrk's latency in ms ("612.00us", "1.20ms", "1.01s").
to_ms() { python3 -c 'import sys,re; v=sys.argv[1]; n=float(re.match(r"[\d.]+",v).group()); u=v[len(re.match(r"[\d.]+",v).group()):]; print("%.2f" % (n/1000 if u=="us" else n*1000 if u=="s" else n*60000 if u=="m" else n))' "$1"; }

summary=()
# Seeds one database a board size (DB with SIZE standing for the size), then measures every build on every size
# in turn, ROUNDS times over: the sizes and the builds meet the same machine, whose load drifts within minutes.
measure() {
  local label="$1" db="$2" name="$3"; shift 3
  local size round build started
  for size in "${sizes[@]}"; do
    started=$(date +%s)
    dotnet "$seed_dll" seed-board --db "${db//SIZE/$size}" --players "$size" --tokens "$(tokens_for "$size")"
    [ "$label" = SQLite ] || pg "CHECKPOINT"
    echo "   seeded $size players in $(( $(date +%s) - started )) s" | tee -a "$out/results.txt"
  done
  for round in $(seq "$rounds"); do
    for size in "${sizes[@]}"; do
      for build in "${!server_dlls[@]}"; do
        drive "$label${server_dlls[1]:+, build $((build + 1))}" "${server_dlls[$build]}" "${db//SIZE/$size}" "$size" \
          "$name-$size-$round-$build" "$@"
      done
    done
  done
}

# The same 10,000 players report on every board, so only the board's size differs between the runs.
tokens_for() { echo $(( $1 < 10000 ? $1 : 10000 )); }

drive() {
  local label="$1" dll="$2" db="$3" size="$4" name="$5"; shift 5
  local tokens; tokens=$(tokens_for "$size")
  start_server "$dll" "$db" "$name" "$@"
  TOKENS=$tokens THREADS=$threads wrk -t"$threads" -c64 -d5s -s "$here/report.lua" "$base" >/dev/null  # warm-up: JIT, and every player's token and row once
  wrk --latency -t1 -c4 -d"${seconds}s" "$base/time" >"$out/$name-time.txt" &
  local time_pid=$!
  local load_before cpu_before; load_before=$(cut -d' ' -f1 /proc/loadavg); cpu_before=$(cpu_ticks)
  PAUSE_MS=$pause_ms TOKENS=$tokens THREADS=$threads wrk --latency -t"$threads" -c"$connections" -d"${seconds}s" -s "$here/report.lua" "$base" \
    >"$out/$name-reports.txt"
  local cpu_after; cpu_after=$(cpu_ticks)
  wait "$time_pid"
  stop_server
  local p50 p99 rate_seen bad time99
  p50=$(to_ms "$(awk '$1=="50%"{print $2}' "$out/$name-reports.txt")")
  p99=$(to_ms "$(awk '$1=="99%"{print $2}' "$out/$name-reports.txt")")
  rate_seen=$(awk '/^Requests\/sec/{printf "%d", $2}' "$out/$name-reports.txt")
  bad=$(awk '/Non-2xx/{print $NF}' "$out/$name-reports.txt")
  time99=$(to_ms "$(awk '$1=="99%"{print $2}' "$out/$name-time.txt")")
  # The /time requests beside them are counted in too: a few percent of the reports.
  local done_count; done_count=$(awk '/requests in/{print $1}' "$out/$name-reports.txt")
  local cpu=$(( (cpu_after - cpu_before) * 1000000 / $(getconf CLK_TCK) / (done_count > 0 ? done_count : 1) ))
  local line="players $size: report+rank p50 $p50 ms, p99 $p99 ms, $rate_seen reports/s ($label)"
  echo "$line; /time beside it p99 $time99 ms; server CPU ${cpu} µs a report${bad:+; NON-2XX ANSWERS: $bad} (load average $load_before at the start, $(cut -d' ' -f1-3 /proc/loadavg) at the end)" \
    | tee -a "$out/results.txt"
  summary+=("$line")
}

sizes=(10000)
[ "$players" -ne 10000 ] && sizes+=("$players")

databases="${DATABASES:-sqlite postgres redis}"
wants() { [[ " $databases " == *" $1 "* ]]; }

if wants sqlite; then
  echo "== SQLite" | tee -a "$out/results.txt"
  measure SQLite "Data Source=$out/scale-SIZE.db" sqlite
fi

pg_bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
if [ -z "$pg_bin" ]; then
  echo "PostgreSQL is not installed (apt-get install postgresql); skipped its runs" | tee -a "$out/results.txt"
else
  pg_dir=$(mktemp -d)
  chmod 755 "$pg_dir"
  [ "$(id -u)" -eq 0 ] && chown postgres:postgres "$pg_dir"
  pg_port=$(free_port)
  as_postgres "$pg_bin/initdb" -D "$pg_dir/data" -U postgres -A trust -E UTF8 >/dev/null
  as_postgres "$pg_bin/pg_ctl" -D "$pg_dir/data" -o "-p $pg_port -k $pg_dir -c listen_addresses=127.0.0.1 -c max_connections=200 \
    -c shared_buffers=1GB -c max_wal_size=8GB -c checkpoint_timeout=30min -c wal_compression=on" \
    -l "$pg_dir/server.log" -w start >/dev/null
  pg() { as_postgres "$pg_bin/psql" -h 127.0.0.1 -p "$pg_port" -U postgres -qc "$1" >/dev/null; }

  if wants postgres; then
    echo "== PostgreSQL" | tee -a "$out/results.txt"
    for size in "${sizes[@]}"; do pg "CREATE DATABASE scale_$size"; done
    measure PostgreSQL "Host=127.0.0.1;Port=$pg_port;Username=postgres;Database=scale_SIZE" postgres
  fi

  if ! wants redis; then
    :
  elif ! command -v redis-server >/dev/null 2>&1; then
    echo "redis-server is not installed (apt-get install redis-server); skipped its runs" | tee -a "$out/results.txt"
  else
    redis_port=$(free_port)
    redis-server --port "$redis_port" --bind 127.0.0.1 --save "" --appendonly no --dir "$out" >"$out/redis.log" 2>&1 &
    redis_pid=$!
    sleep 0.5
    echo "== PostgreSQL + Redis" | tee -a "$out/results.txt"
    for size in "${sizes[@]}"; do pg "CREATE DATABASE scale_redis_$size"; done
    measure "PostgreSQL + Redis" "Host=127.0.0.1;Port=$pg_port;Username=postgres;Database=scale_redis_SIZE" redis --redis "127.0.0.1:$redis_port"
  fi
fi

echo "load: ${connections} connections, $( [ "$rate" -gt 0 ] && echo "each waiting 0-$((2 * pause_ms)) ms between reports (about $rate reports/s asked)" || echo "flat out")" \
  | tee -a "$out/results.txt"
if [ -n "${server_dlls[1]:-}" ]; then
  for build in "${!server_dlls[@]}"; do echo "build $((build + 1)): ${server_dlls[$build]}" | tee -a "$out/results.txt"; done
fi
echo "results in $out/results.txt"
printf '%s\n' "${summary[@]}"
