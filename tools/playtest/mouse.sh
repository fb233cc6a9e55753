#!/usr/bin/env bash
# Plays campaign level 1 with the mouse alone, saving a screenshot after each step into $PLAYTEST_SHOTS (m-*.png).
source "$(dirname "$0")/drive.sh"
start_game --level 1 "$@"
shot m00-start
click 640 495; shot m01-started
click 585 640; click 585 640; shot m02-two-miners
click 693 640; shot m03-swordsman 2
click 76 283; shot m04-shelter
click 76 433; shot m05-attack 3
drag 900 450 400 450; shot m06-panned
wheel 3; shot m07-zoom-in
wheel -6; shot m08-zoom-out
click 1138 40; shot m09-speed-2x 2
click 1226 40; shot m10-paused
click 640 400; shot m11-pause-click-centre
stop_game
