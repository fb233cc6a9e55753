#!/usr/bin/env bash
# The consent question of a first launch, answered with the mouse, and the next launch on the same data folder.
# A small local server answers the country look-up with a listed country ($1, default FR); nothing leaves the machine.
# Shots: c1-question, c2-answered, c3-loading, c4-menu, c5-next-launch. Extra arguments go to the game (--lang ar).
source "$(dirname "$0")/drive.sh"
country=${1:-FR}; shift || true
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
python3 - "$port" "$country" <<'PY' &
import http.server, json, sys
body = json.dumps({"ip": "192.0.2.7", "city": "Test", "country": sys.argv[2]}).encode()
class Reply(http.server.BaseHTTPRequestHandler):
    def do_GET(self):
        self.send_response(200); self.send_header("Content-Type", "application/json")
        self.send_header("Content-Length", str(len(body))); self.end_headers(); self.wfile.write(body)
    def log_message(self, *args): print("country look-up:", self.path, file=sys.stderr)
http.server.HTTPServer(("127.0.0.1", int(sys.argv[1])), Reply).serve_forever()
PY
SERVER_PID=$!
trap 'kill "$SERVER_PID" 2>/dev/null' EXIT
data=$(mktemp -d)
start_game --data-dir "$data" --country-lookup "http://127.0.0.1:$port/json" "$@"
shot c1-question
click 756 475                      # Refuse, right of Accept (the shipped data has no privacy page to offer beside them)
shot c2-answered
key Return
shot c3-loading 0.3
shot c4-menu 1.5
stop_game
start_game --data-dir "$data" --country-lookup "http://127.0.0.1:$port/json" "$@"
shot c5-next-launch 0
stop_game
echo "stored: $(grep -o '"GDPR": *[0-9]*' "$data/prefs.json")"
