#!/usr/bin/env bash
# Helpers for driving the game window under Xvfb by hand or from a play script.
# Source this file, then: start_game [game options]; key Return; click 640 360; shot NAME; stop_game.
# Presses are held for a few frames so the 60 fps loop sees both edges. PLAYTEST_SIZE (default 1280x720) sizes both the
# virtual screen and the game window, so a screenshot is the window.
set -u
PLAYTEST_DISPLAY=${PLAYTEST_DISPLAY:-:77}
PLAYTEST_SIZE=${PLAYTEST_SIZE:-1280x720}
PLAYTEST_FB=${PLAYTEST_FB:-/tmp/playtest-fb}
PLAYTEST_SHOTS=${PLAYTEST_SHOTS:-/tmp/playtest-shots}
# The scripts' key and click timings assume no advertisement card comes up in between; PLAYTEST_ADS=1 lets them show.
PLAYTEST_ADS=${PLAYTEST_ADS:-0}
export DISPLAY=$PLAYTEST_DISPLAY

start_game() {
  mkdir -p "$PLAYTEST_FB" "$PLAYTEST_SHOTS"
  # Another run on the same display would take this one's keys and clicks; choose another with PLAYTEST_DISPLAY.
  if [ -e "/tmp/.X${PLAYTEST_DISPLAY#:}-lock" ]; then echo "display $PLAYTEST_DISPLAY is in use; set PLAYTEST_DISPLAY" >&2; exit 1; fi
  Xvfb "$PLAYTEST_DISPLAY" -screen 0 "${PLAYTEST_SIZE}x24" -fbdir "$PLAYTEST_FB" >/dev/null 2>&1 &
  XVFB_PID=$!
  # Under load the virtual screen can take a few seconds to come up; a game started before it fails to open a window.
  for _ in $(seq 40); do xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.25; done
  local repo; repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
  local ads=(--no-ads); [ "$PLAYTEST_ADS" = 1 ] && ads=()
  dotnet run --no-build --project "$repo/src/Ramparts" -- --data-dir "$(mktemp -d)" --size "$PLAYTEST_SIZE" "${ads[@]}" "$@" >"$PLAYTEST_SHOTS/game.log" 2>&1 &
  GAME_PID=$!
  for _ in $(seq 60); do WID=$(xdotool search --name '^Ramparts$' 2>/dev/null | head -1) && [ -n "$WID" ] && break; sleep 0.5; done
  sleep 2
  xdotool mousemove --window "$WID" 640 360   # the pointer means nothing until it first moves
}
stop_game() { kill "$GAME_PID" 2>/dev/null; sleep 0.5; kill "$XVFB_PID" 2>/dev/null; wait "$XVFB_PID" 2>/dev/null; }
key() { for k in "$@"; do xdotool keydown "$k"; done; sleep 0.1; for k in "$@"; do xdotool keyup "$k"; done; sleep 0.15; }
hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; sleep 0.1; }
move() { xdotool mousemove --window "$WID" "$1" "$2"; sleep 0.1; }
click() { move "$1" "$2"; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.15; }
drag() { move "$1" "$2"; xdotool mousedown 1; local i; for i in 1 2 3 4 5 6 7 8; do
  move $(( $1 + ($3 - $1) * i / 8 )) $(( $2 + ($4 - $2) * i / 8 )); done; xdotool mouseup 1; sleep 0.15; }
wheel() { local b=4; [ "$1" -lt 0 ] && b=5; local i; for i in $(seq ${1#-}); do xdotool click $b; sleep 0.05; done; }
shot() { sleep "${2:-0.3}"; python3 "$(dirname "${BASH_SOURCE[0]}")/xwd2png.py" "$PLAYTEST_FB/Xvfb_screen0" "$PLAYTEST_SHOTS/$1.png"; echo "shot $1"; }
# Clicks the first unit of a side (blue or red) seen on the ground right of x=$2 (default 420); fails when none is seen.
click_unit() { local spot; spot=$(python3 "$(dirname "${BASH_SOURCE[0]}")/find_units.py" "$PLAYTEST_FB/Xvfb_screen0" "$1" "${2:-420}");
  [ -n "$spot" ] || { echo "no $1 unit seen"; return 1; }; echo "unit at $spot"; click $spot; }
