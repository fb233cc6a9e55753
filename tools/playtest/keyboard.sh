#!/usr/bin/env bash
# Plays campaign level 1 with the keyboard alone, saving a screenshot after each step into $PLAYTEST_SHOTS (k*.png).
# Extra arguments go to the game, e.g. --lang de.
source "$(dirname "$0")/drive.sh"
start_game --level 1 "$@"
shot k00-start
key Return; shot k01-started 5
key Tab; shot k02-tab-selects
hold Right 1.5; shot k03-steer-right
xdotool keydown f; sleep 0.8; shot k04-attack-held 0; xdotool keyup f; sleep 0.2
hold Left 1; shot k05-steer-left
key Tab; shot k06-tab-releases
key 1; key 1; shot k07-two-miners
key shift+1; shot k08-removed-one
key 2; shot k09-swordsman 2
key s; shot k10-shelter 2
key d; shot k11-defense
key a; shot k12-attack
key space; shot k13-speed-2x 3
hold Right 3; shot k14a-arrows-pan
key minus; key minus; key minus; shot k14b-zoomed-out
key KP_Add; key KP_Add; key KP_Add; shot k14c-keypad-zoomed-in
key KP_Subtract; key KP_Subtract; key KP_Subtract; shot k14d-keypad-zoomed-out
key Escape; shot k14-paused
key Return; shot k15-continued
key Escape; key Escape; shot k16-escape-twice
stop_game
