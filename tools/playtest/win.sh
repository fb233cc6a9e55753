#!/usr/bin/env bash
# Tries to win campaign level 1 with the keyboard alone at 2x: miners first, then swordsmen whenever gold allows,
# the army on attack; a screenshot every 20 s (w*.png) until $1 seconds (default 300) have passed, then Enter on the
# result panel to collect. Extra arguments after the first go to the game.
source "$(dirname "$0")/drive.sh"
limit=${1:-300}; shift || true
start_game --level 1 "$@"
key Return; key 1; key 1; key space; shot w000-start 1
for t in $(seq 5 5 "$limit"); do
  key 2; key 2
  [ "$t" -ge 40 ] && key a
  [ $((t % 20)) -eq 0 ] && shot "w$(printf %03d "$t")" 0
  sleep 4.3
done
hold Right 5; shot w900-end; key Return; shot w901-after-enter 1; key Return; shot w902-after-enter2 1
stop_game
