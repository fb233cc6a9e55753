#!/usr/bin/env bash
# Plays campaign level 1 with the keyboard alone, saving a screenshot after each step into $PLAYTEST_SHOTS (k-*.png).
source "$(dirname "$0")/drive.sh"
start_game --level 1 "$@"
shot k00-start
key Return; shot k01-started
key 1; key 1; shot k02-two-miners
key shift+1; shot k03-removed-one
key 2; shot k04-swordsman 2
key s; shot k05-shelter
key a; shot k06-attack
key d; shot k07-defense
key a; key space; shot k08-speed-2x 3
hold Right 2; shot k09-arrow-pan
hold d 1; shot k10-d-key
key Tab; shot k11-tab
key Escape; shot k12-paused
key Return; shot k13-continue
key Escape; key Escape; shot k14-escape-twice
stop_game
