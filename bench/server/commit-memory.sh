#!/usr/bin/env bash
# Memory of the standalone server under 64 save commits of 3 MB at once, on SQLite: resident memory before, at its
# peak and 20 s after the burst. Usage: bench/server/commit-memory.sh [SERVER_DLL]   (needs python3, curl)
set -euo pipefail
cd "$(dirname "$0")/../.."
dll="${1:-}"
if [ -z "$dll" ]; then
  dotnet build -c Release -v q -nologo src/Zorbani.Server >/dev/null
  dll=src/Zorbani.Server/bin/Release/net10.0/Zorbani.Server.dll
fi
dir=$(mktemp -d)
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
extra=()
# An older build knows no sign-in limit (and would start a server on --help).
grep -qaP "s\x00i\x00g\x00n\x00-\x00i\x00n\x00s\x00-\x00p\x00e\x00r" "$dll" && extra=(--sign-ins-per-address 0 --sign-ins-per-device 0 --new-players-per-address 0)
dotnet "$dll" --urls "$base" --db "Data Source=$dir/server.db" --limit-per-address 0 --limit-per-token 0 "${extra[@]}" >"$dir/server.log" 2>&1 &
pid=$!
trap 'kill $pid 2>/dev/null; wait $pid 2>/dev/null; rm -rf "$dir"' EXIT
for _ in $(seq 100); do curl -sf "$base/time" >/dev/null 2>&1 && break; sleep 0.1; done
rss() { awk '/^VmRSS/ {print int($2/1024)}' /proc/$pid/status; }
sleep 2
before=$(rss)
python3 - "$base" <<'PY'
import base64, json, os, sys, threading, urllib.request
base = sys.argv[1]
def call(method, path, body, token=None):
    request = urllib.request.Request(base + path, data=json.dumps(body).encode(), method=method,
                                     headers={"Content-Type": "application/json", **({"Authorization": "Bearer " + token} if token else {})})
    with urllib.request.urlopen(request, timeout=120) as answer:
        return json.loads(answer.read())
tokens = [call("POST", "/players/sign-in", {"deviceId": f"mem-{i}", "secret": f"mem-secret-{i}-0123456789abcdefghijklmnop"})["token"] for i in range(64)]
data = base64.b64encode(os.urandom(3 * 1024 * 1024 - 1024)).decode()
bodies = [json.dumps({"baseVersion": 0, "playedMs": 1000, "description": "bench", "data": data}).encode() for _ in range(1)]
failed = []
def commit(token):
    request = urllib.request.Request(base + "/saves/FS_SAVE", data=bodies[0], method="PUT",
                                     headers={"Content-Type": "application/json", "Authorization": "Bearer " + token})
    try:
        with urllib.request.urlopen(request, timeout=120) as answer:
            answer.read()
    except Exception as e:
        failed.append(str(e))
for round in range(2):
    threads = [threading.Thread(target=commit, args=(t,)) for t in tokens]
    [t.start() for t in threads]
    [t.join() for t in threads]
print(f"commits: {2 * len(tokens) - len(failed)} answered, {len(failed)} failed", file=sys.stderr)
PY
peak=$(awk '/^VmHWM/ {print int($2/1024)}' /proc/$pid/status)
sleep 20
after=$(rss)
echo "64 x 3 MB commits, twice: resident $before MB before, peak $peak MB, $after MB 20 s after"
