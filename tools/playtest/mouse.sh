#!/usr/bin/env bash
# Plays campaign level 1 with the mouse alone, saving a screenshot after each step into $PLAYTEST_SHOTS (m*.png).
# Extra arguments go to the game, e.g. --lang de or --size 1024x768 (the clicks assume 1280x720).
source "$(dirname "$0")/drive.sh"
start_game --level 1 "$@"
shot m00-start
click 640 495; shot m01-started 5
click_unit blue; shot m02-unit-selected
stick() { move 96 623; xdotool mousedown 1; move $1 $2; sleep "$3"; xdotool mouseup 1; sleep 0.2; }
stick 170 623 2; shot m03-stick-right
stick 30 623 1; shot m04-stick-left
click 1203 287; shot m05-unit-attack
click 1203 221; shot m06-released
click 585 640; click 585 640; shot m07-two-miners
click 693 640; shot m08-swordsman-no-gold
click 625 592; shot m09-removed-one
click 76 283; shot m10-shelter 2
click 76 433; shot m11-attack 3
drag 900 450 400 450; shot m12-panned
move 640 300; wheel 3; shot m13-zoom-in
wheel -6; shot m14-zoom-out
click 1138 40; shot m15-speed-2x 2
click 1226 40; shot m16-paused
click 640 310; shot m17-continued
stop_game
